using System.Text.Json.Nodes;
using Kestrelby.Engine.Input;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.LiveOps.DailyReward;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.UI.Widgets;
using Kestrelby.Game.World.Chains;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.House;

public sealed class HouseShellJourney
{
    [Fact]
    public void TheBackKeyClosesPopupsAndOffersToQuit() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.Tap("HUD/Settings");
        game.Until(() => PopupHandler.OpenedPopupsCount == 1 && !PopupHandler.IsInProgress);
        Assert.False(UIHandler.HUD.jobs.Interactable);

        game.Hit(Key.Escape);
        game.Wait(0.6);
        game.Hit(Key.Escape);
        game.Wait(2);
        Assert.Equal(0, PopupHandler.OpenedPopupsCount);

        game.Hit(Key.Escape);
        game.Tap("Stay");
        game.Wait(2);
        Assert.NotNull(game.FindTarget("HUD/Settings"));

        var taps = 0;
        HandPopup.ShowHand(UIHandler.HUD.settings.Owner, () => taps++, showDelay: 0.5f);
        game.Hit(Key.Escape);
        game.Tap("Hand");
        game.Wait(2);
        Assert.Equal((1, 0, false), (taps, PopupHandler.OpenedPopupsCount, HandPopup.AnyHandPopupsActive()));
    });

    /// <summary>A story begins as the house is entered; a "Leaving?" opened beneath it could not be answered.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(16)]
    public void TheBackKeyWhileTheHouseIsEnteredLeavesNothingCovered(int frames) => TestGame.Play(game =>
    {
        game.PassSplash();
        game.Tap(Launching.PlayButton);
        game.Step(frames);
        game.Hit(Key.Escape);
        game.Wait(3);

        Assert.True(!game.Shows("Leaving?") || game.FindTarget("Stay") is not null, game.Describe());
    });

    /// <summary>A puzzle's popups take the stack over; a popup left open in the house must come back to it with its focus,
    /// or its frame and close button stay hidden.</summary>
    [Fact]
    public void APopupLeftOpenForAPuzzleHasItsWayOutBack() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.SolveLevelsBefore(3);
        game.Tap("HUD/Coins");
        game.Until(() => PopupHandler.OpenedPopupsCount == 1 && !PopupHandler.IsInProgress);
        PopupHandler.ShowTodoPopup();
        game.Until(() => PopupHandler.OpenedPopupsCount == 2 && !PopupHandler.IsInProgress);

        // As the list's Play of a dear task does: the list goes as the puzzle comes.
        var list = PopupHandler.GetLast()!;
        GameManager.GoToGame();
        game.Until(() => Bot.CanSwipe);
        list.Hide();
        game.LeaveLevel();
        game.Wait(2);

        Assert.Equal(1, PopupHandler.OpenedPopupsCount);
        game.Tap("Shop/Close");
        game.Wait(1);
        Assert.Equal(0, PopupHandler.OpenedPopupsCount);
    });

    /// <summary>The stars of a task fly and its chooser waits for a day's gift that opens over the list; one that was
    /// open beneath the list cannot be reached, and must not be waited for.</summary>
    [Fact]
    public void ATaskPaidForOverTheDaysGiftGoesOnToItsChooser() => TestGame.Play(game =>
    {
        game.EnterHouseAt("livingroom_floor", spareStars: 6);
        PopupHandler.HideAll();
        game.Until(() => PopupHandler.OpenedPopupsCount == 0 && !PopupHandler.IsInProgress);
        PopupHandler.ShowDailyRewardsPopup();
        game.Until(() => PopupHandler.OpenedPopupsCount == 1 && !PopupHandler.IsInProgress);
        PopupHandler.ShowTodoPopup();
        game.Tap("Task/Pay");

        game.UntilPressable("Choice1");
        Assert.NotNull(PopupHandler.GetOfType<DailyRewardsPopup>());
    });

    /// <summary>A paid task's chooser waits while the host's pottering is ended. The list used to go at once: the HUD came
    /// back in the gap, and the list could be opened again with the task still in it, to be paid for a second time.</summary>
    [Fact]
    public void ATaskPaidWhileTheHostPottersGoesStraightOnToItsChooserAndStory() => TestGame.Play(game =>
    {
        game.EnterHouseAt("library_desk", spareStars: 6);
        PopupHandler.HideAll();
        game.Until(() => PopupHandler.OpenedPopupsCount == 0 && !PopupHandler.IsInProgress);
        HouseHandler.instance.GetObject("library_walls")!.Click(null, null, showBubble: false);
        game.Until(() => WorldTamsaTaskChain.ActiveTaskChain is { IsRunning: true, IsIdleChain: true });
        PopupHandler.ShowTodoPopup();
        game.Tap("Task/Pay");

        var todoPressable = false;
        game.Until(() =>
        {
            todoPressable |= game.FindTarget("HUD/Todo") is not null;
            return ObjectTypePopup.Instance.IfExists() is { IsShowing: false, IsHiding: false };
        });
        Assert.False(todoPressable);

        game.Hit(Key.Escape);
        game.Until(() => !RunningStory.HoldsTheStage && PopupHandler.OpenedPopupsCount == 0, seconds: 60);
        game.UntilPressable("HUD/Todo");
    });

    /// <summary>A popup that closes while the chooser's scene loads must not bring the HUD back over the chooser, which
    /// has put all but the counters away by then: in a large window the to-do list often went after the chooser had
    /// loaded, and the album, settings, list and play buttons stayed live beside it.</summary>
    [Fact]
    public void APopupThatClosesAsTheChooserLoadsLeavesTheButtonsAway() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        PopupHandler.ShowSettingsPopup();
        game.Until(() => PopupHandler.OpenedPopupsCount == 1 && !PopupHandler.IsInProgress);
        var settings = PopupHandler.GetLast()!;
        PopupHandler.ShowObjectTypePopup(HouseHandler.instance.GetObject("entrance_floor")!, todoItem: null);
        game.Until(() => ObjectTypePopup.Instance.Exists() && PopupHandler.IsLoadingPopups);
        // At once, so that it has gone while the chooser still loads, as the list has in a window that draws slowly.
        settings.doHideAnimation = false;
        PopupHandler.Hide(settings);
        Assert.True(PopupHandler.IsLoadingPopups && PopupHandler.OpenedPopupsCount == 0);

        game.UntilPressable("Choice1");
        game.Wait(1);
        var hud = UIHandler.HUD;
        Assert.Equal((false, false, false), (hud.settings.Visible, hud.todo.Visible, hud.jobs.Visible));
        Assert.True(hud.stars.Visible);

        PopupHandler.HideAll();
        game.Until(() => PopupHandler.OpenedPopupsCount == 0 && !PopupHandler.IsInProgress);
        game.Wait(1);
        Assert.Equal((true, true, true), (hud.settings.Visible, hud.todo.Visible, hud.jobs.Visible));
    });

    [Fact]
    public void TheSyncGivesInputBackWhenAStoryInterruptsIt() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        WorldTamsaTaskChain.activeTaskChain = new SceneObject("Story").AddComponent<WorldTamsaTaskChain>();
        var canvas = UIHandler.popupHandler.RequireComponent<Canvas>();

        UIHandler.Instance.SyncMainMenuInfo();
        Assert.False(canvas.ReceivesPointer);
        game.Until(() => canvas.ReceivesPointer, seconds: 5);
    });

    [Fact]
    public void EachRunningEventHasOneButtonUntilItEnds() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var events = JsonNode.Parse("""[{ "id": 71, "seconds_left": 0 }, { "id": 72, "seconds_left": 10 }]""")!.AsArray();
        events[1]!["icon_image_url"] = EventsManager.Instance.Events[0].icon_image_url;
        EventsManager.Instance.FillInEvents(events, completedTasks: 1000);
        UIHandler.Instance.EnableEventButton(true);
        UIHandler.Instance.EnableEventButton(false);
        game.Wait(2);
        var button = Assert.Single(UIHandler.HUD.eventButtons);
        Assert.Equal(("EventButton_72", new(50, -200)), (button.Owner.Name, button.RectTransform.AnchoredPosition));

        game.Until(() => !button.Exists());
        Assert.Empty(UIHandler.HUD.eventButtons);
    });
}
