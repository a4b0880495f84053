/*
 * Plays renovation from a new player's first task to changing finished objects, and checks looks,
 * stars and coins after quits, dropped calls, the back key and toasts. Journeys about what
 * survives a quit launch one TestGame several times; the others are a single Play. TryOn waits for
 * the chooser and taps a card, Choose confirms it as well, and LookOf reads the result off the
 * house. UntilFirstToast prepares the toast journeys by restarting the house with its stories
 * unseen.
 */
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Onboarding;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Toasts;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.House.View;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.UI.Widgets;
using Kestrelby.Game.World.Chains;
using Kestrelby.Journeys.Start;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.House;

public sealed class RenovationJourneys
{
    private const string Sofa = "livingroom_sofa";

    [Fact]
    public void ANewPlayerWhoQuitsAtEveryStepStillReachesTheFirstRenovation()
    {
        using var player = new TestGame();
        // A launch ends the moment its condition holds, which is the quit; the next one has to go
        // on from what was stored until then.
        player.Launch(game => WorkUntil(game, () => MetaGameOnboarding.OnboardingStep == 1));
        player.Launch(game =>
            WorkUntil(game, () => MetaGameOnboarding.OnboardingStep == 2 && HandPopup.AnyHandPopupsActive()));
        player.Launch(game =>
            WorkUntil(game, () => BasePuzzleHandler.Instance.Exists() && MetaGameOnboarding.OnboardingStep == 3));
        player.Launch(game => WorkUntil(game, () => CurrencyManager.Stars == 1));
        player.Launch(game => WorkUntil(game, () => ObjectTypePopup.Instance.Exists()));
        player.Launch(game =>
        {
            game.EnterHouse();
            // The last quit came with the chooser open, and the star is still there: it is spent
            // when a look is confirmed, not when the chooser opens. After DoTask the star is gone,
            // the floor has look 1 and the onboarding step is -1.
            Assert.Equal((3, 1), (MetaGameOnboarding.OnboardingStep, CurrencyManager.Stars));
            new Renovator(game).DoTask();
            Assert.Equal((-1, 1, 0), (MetaGameOnboarding.OnboardingStep, LookOf("entrance_floor"), CurrencyManager.Stars));
        });

        static void WorkUntil(Driver game, Func<bool> reached)
        {
            game.EnterHouse();
            new Renovator(game).WorkUntil("the next place to quit", reached);
        }
    }

    [Fact]
    public void ATaskThatIsBeingPaidForIsNotAnnouncedAsNew() => TestGame.Play(game =>
    {
        game.EnterHouse();
        // The comparison with true makes a list that hasn't loaded yet count as "not yet".
        new Renovator(game).WorkUntil(
            "paying for the first task", () => Backend.CurrentTodoList?.Items.Exists(task => task.IsCompleting) == true);

        var paid = PopupNewTaskController.GetTaskTitle(Backend.CurrentTodoList!.Items.Single(task => task.IsCompleting).Name);
        // TryUntil giving up is the good outcome: for six seconds no toast may carry the title of
        // the task being paid for.
        Assert.False(game.TryUntil(() => Stage.FindComponent<PopupNewTaskController>()?.description.Text == paid, seconds: 6));
    });

    [Fact]
    public void ARefusedLookIsUndoneAndWhatWasPaidForSurvivesARelaunch()
    {
        using var player = new TestGame();
        var network = new Network();
        var coins = player.Launch(
            game =>
            {
                game.EnterHouseAt(Sofa, spareStars: 3);
                // The outage names one script, so other calls still get through. It is lifted
                // before Go is tapped, so that the retry succeeds.
                network.Outage = ("get_todo_list", TransferFault.DropCall);
                game.Tap("HUD/Todo");
                game.UntilPressable("Unreachable/Go");
                network.Outage = null;
                game.Tap("Unreachable/Go");
                game.Tap("Pay");
                network.Outage = ("complete_todo", TransferFault.DropCall);
                Choose(game, "Choice2");
                game.Tap("Ok");
                game.Wait(1);
                // With complete_todo dropped, the look tried on goes back to 0 and all three stars
                // remain, although Pay was tapped before: the stars go with the completed task.
                Assert.Equal((0, 3), (LookOf(Sofa), CurrencyManager.Stars));
                Assert.NotEmpty(game.TakeErrors());

                network.Outage = null;
                // The chooser can be used again without a second Pay. This time the call gets
                // through, and two of the three stars are spent.
                Choose(game, "Choice3");
                new Renovator(game).Settle();
                Assert.Equal((3, 1), (LookOf(Sofa), CurrencyManager.Stars));

                var before = CurrencyManager.Coins;
                HouseCameraMovement.instance.PlaceAt(HouseHandler.instance.GetObject(Sofa)!.Owner.Position.XY());
                game.Hold(TaskShortcut.PointOf(Sofa), 1);
                game.Wait(1.5);
                game.Drag(new(900, 350), new(600, 350), new(300, 350));
                Choose(game, "Choice4");
                new Renovator(game).Settle();
                // The sofa's task is done by now, so another look costs coins instead: 50 go, and
                // the relaunch below still finds one star.
                Assert.Equal(before - 50, CurrencyManager.Coins);
                return CurrencyManager.Coins;
            },
            network.Attach);

        player.Launch(game =>
        {
            game.PassSplash();
            Assert.Equal((4, 1, coins), (LookOf(Sofa), CurrencyManager.Stars, CurrencyManager.Coins));
            // The objects around the sofa's task show that nothing else moved: the hallway table
            // keeps look 1, and the living room floor is still untouched at 0.
            Assert.Equal((1, 0), (LookOf("hallway_table"), LookOf("livingroom_floor")));
        });
    }

    [Fact]
    public void ADailyGiftThatOpensWhileTheStarsFlyLeavesTheCounterAsTheServerHasIt() => TestGame.Play(game =>
    {
        // Back from a level with the stars for a task, the list opens and can be paid from before the day's gift arrives.
        game.EnterHouseAt(Sofa);
        game.SolveLevelsBefore(2);
        // A day has to pass for the gift to be due when the player comes back from the level.
        game.Skip(TimeSpan.FromDays(1));
        game.Tap("HUD/Todo");
        game.Tap("Pay");
        game.Tap("NotEnoughStarsPopup/Play");
        new Bot(game).PlayLevel();
        game.Tap("Pay");
        game.UntilPressable("Claim");
        // While the gift waits to be claimed the chooser must hold back; it comes after Claim,
        // where Choose waits for it.
        Assert.False(ObjectTypePopup.Instance.Exists());
        game.Tap("Claim");
        Choose(game, "Choice2");
        new Renovator(game).Settle();

        // The server's figure is fetched anew and compared with both the game's own count and the
        // text on the HUD, since the flying stars could leave either of them behind.
        var held = game.Await<UserMetaGameCurrency?>(Backend.GetUserMetaGameCurrency)!;
        Assert.Equal((2, held.Stars, $"{held.Stars}"), (LookOf(Sofa), CurrencyManager.Stars, UIHandler.HUD.GetStarsText()));
    });

    [Fact]
    public void ANewTaskMarksTheToDoButtonUntilTheListIsOpened() => TestGame.Play(game =>
    {
        UntilFirstToast(game, "livingroom_table");
        var badge = UIHandler.HUD.todo.GetComponent<TodoIconController>()!.notificationIcon;
        Assert.True(badge.ActiveInHierarchy);

        game.Tap("HUD/Todo");
        game.UntilPressable("Pay");
        game.Wait(1.5);
        // ActiveSelf is asked here because the badge would also be inactive in the hierarchy if
        // the HUD were merely hidden under the list. This shows that the badge itself was switched
        // off.
        Assert.False(badge.ActiveSelf);
    });

    [Fact]
    public void ATaskPaidWhileTheToastsRunGetsNoneOfItsOwn() => TestGame.Play(game =>
    {
        const string Table = "livingroom_table";

        // The stories before the two tasks side by side end in a toast for each; the table is paid for during the first, and
        // its toast, next in turn, would come while its looks are being chosen.
        UntilFirstToast(game, Table);
        var name = Backend.CurrentTodoList!.Items.Find(task => task.ItemId == Table)!.Name;
        game.Tap("HUD/Todo");
        game.UntilPressable("Pay");
        game.Wait(0.5);
        var toasts = 0;
        // Watches from before the payment and adds up sightings frame by frame, so a toast that
        // shows for a single frame is caught. One toast adds many, so 0 is the value that matters.
        game.Stepped += () => toasts += Stage.FindComponents<PopupNewTaskController>().Count(toast => toast.description.Text == name);
        // Two tasks are listed side by side, so the button is found through the row whose name
        // matches and not by its own name.
        game.Tap(UiProbe.Targets().Find(target => target.Object.GetComponentInParent<TodoListTask>()?.TaskNameText.Text == name)!.Point);
        Choose(game, "Choice2");
        // These 600 frames give a toast that is next in turn the time to appear.
        game.Step(600);

        Assert.Equal((2, 0), (LookOf(Table), toasts));
    });

    [Fact]
    public void AToastShowsItsTasksPictureFromItsFirstVisibleFrame() => TestGame.Play(game =>
    {
        UntilFirstToast(game, "livingroom_table");
        var toast = Stage.FindComponent<PopupNewTaskController>()!;
        var shownBare = false;
        // Once true it stays true, so one bad frame is enough. A picture that isn't tinted white
        // counts as not shown yet. The handler outlives the toast, hence the check that it still
        // exists.
        game.Stepped += () => shownBare |= toast.Exists() && toast.canvasGroup.Alpha > 0 && toast.iconImg.Color != Color.White;
        game.Until(() => !toast.Exists(), 10);

        Assert.False(shownBare);
    });

    [Fact]
    public void TheHouseCanBeDraggedZoomedTappedAndHeld() => TestGame.Play(game =>
    {
        game.EnterHouseAt("livingroom_floor");
        var camera = HouseCameraMovement.instance;
        var sofa = HouseHandler.instance.GetObject(Sofa)!;
        var start = camera.Owner.Position;
        game.Drag(new(800, 900), new(650, 900), new(500, 900));
        game.Wait(2);
        // The finger went 300 to the left, so the camera must have gone right. The drag began on
        // the house but must not count as a long press, which would open a chooser.
        Assert.True(camera.Owner.Position.X > start.X + 1);
        Assert.False(ObjectTypePopup.Instance.Exists());

        game.Scroll(30);
        game.Wait(2);
        // The scroll goes well past the limit, and the zoom has to stop at it.
        Assert.Equal(camera.minZoom, camera.worldCamera.OrthographicSize, 0.05f);

        var superseded = false;
        // The second move replaces the first before it arrives. The first one's callback must run
        // all the same, or whoever waits for it would wait for ever.
        camera.MoveToPoint(start + new Vector3(4, 0, 0), () => superseded = true);
        camera.MoveToPoint(sofa.Owner.Position, null);
        game.Wait(1.5);
        Assert.True(superseded);

        game.Hold(TaskShortcut.PointOf(Sofa), 1);
        game.Wait(1.5);
        game.Tap("Choice2");
        game.Tap("Cancel");
        game.Wait(2);
        // Choice2 was tried on and cancelled, so the sofa is back at the look it had.
        Assert.Equal(1, LookOf(Sofa));

        // The same point tapped briefly makes a speech bubble where holding it opened the chooser.
        game.Tap(TaskShortcut.PointOf(Sofa));
        game.Until(() => Game.World.Bubbles.WorldSpeechBubble.activeBubble.Exists());
    });

    [Fact]
    public void TheBackKeyTakesTheFirstLookForATaskAndBuysNothingForAFinishedObject() => TestGame.Play(game =>
    {
        game.EnterHouseAt(Sofa, spareStars: 3);
        game.Tap("HUD/Todo");
        game.Tap("Pay");
        BackOutOf("Choice3");
        // Choice3 was being tried on, but backing out of a task that is paid for settles on look
        // 1, so the task is still completed.
        Assert.Equal(1, LookOf(Sofa));

        ChangeSofa();
        Choose(game, "Choice2");
        new Renovator(game).Settle();
        // Counted after Choice2 has been bought, so that backing out of the next change can be
        // shown to cost nothing and to keep look 2.
        var coins = CurrencyManager.Coins;
        ChangeSofa();
        BackOutOf("Choice3");
        Assert.Equal((2, coins), (LookOf(Sofa), CurrencyManager.Coins));

        void ChangeSofa()
        {
            HouseCameraMovement.instance.PlaceAt(HouseHandler.instance.GetObject(Sofa)!.Owner.Position.XY());
            game.Hold(TaskShortcut.PointOf(Sofa), 1);
        }

        // Tries a card on before pressing Escape, so that there is a look to undo, and then lets
        // the Renovator play whatever follows the chooser.
        void BackOutOf(string card)
        {
            TryOn(game, card);
            game.Hit(Engine.Input.Key.Escape);
            game.Until(() => !ObjectTypePopup.Instance.Exists());
            new Renovator(game).Settle();
        }
    });

    /// <summary>Enters the house done up to the item with the stories before the open tasks unseen, and plays them.</summary>
    private static void UntilFirstToast(Driver game, string item)
    {
        // The house is entered first because the to-do list, loaded by then, tells which stories
        // belong to the open tasks. Their seen marks are deleted and automatic stories switched on
        // before the restart, since they begin when the house is entered again.
        game.EnterHouseAt(item, spareStars: 3);
        foreach (var task in Backend.CurrentTodoList!.Items)
            Preferences.DeleteKey("SEEN_PRE_" + WorldTamsaTaskChain.GetTaskChain(task.TaskId, null)!.TaskChainID);
        MetaGameManager.ShouldAutoStartPreTask = true;
        GameManager.Restart();
        game.EnterHouse();
        game.Until(() => WorldTamsaTaskChain.IsRunningTaskchain());
        // Taps through the story's lines and moves on a little at a time, so it returns as soon as
        // the first toast exists and callers can watch it from there.
        while (Stage.FindComponent<PopupNewTaskController>() is null)
        {
            if (game.FindTarget("NextLine") is not null)
                game.Tap("NextLine");
            game.Step();
        }
    }

    /// <summary>
    /// 0 is an object whose task is not done yet; the looks count from 1, as the cards Choice1,
    /// Choice2 and so on do.
    /// </summary>
    private static int LookOf(string itemId) => (int)HouseHandler.instance.GetObject(itemId)!.SelectedType;

    /// <summary>
    /// Leaves the look unconfirmed, for callers that go on to back out. The card is tapped after
    /// the chooser has the focus and half a second more.
    /// </summary>
    private static void TryOn(Driver game, string card)
    {
        game.Until(() => ObjectTypePopup.Instance.IfExists() is { IsOnFocus: true });
        game.Wait(0.5);
        game.Tap(card);
    }

    /// <summary>
    /// Takes the card for good. The chooser must be open or about to open, as TryOn waits for it;
    /// what follows the confirmation is left to the caller, often to Settle.
    /// </summary>
    private static void Choose(Driver game, string card)
    {
        TryOn(game, card);
        game.Tap("Confirm");
        game.Wait(0.5);
    }
}
