/*
 * Drives the developer tools and exhibits inside a running game and checks what they leave behind:
 * log lines, files, server progress, coins and popups. Open starts a tool straight from its menu
 * entry, and the journeys then use taps and keys on what has appeared. The daily reward journey
 * launches one player twice, to compare the coins before and after; the others play a single run.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Game.DevTools.Exhibits;
using Kestrelby.Game.DevTools.Harness;
using Kestrelby.Game.DevTools.Menu;
using Kestrelby.Game.DevTools.Probes;
using Kestrelby.Game.House.Toasts;
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.Puzzle.Popups;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Consent;
using Kestrelby.Game.UI.Account;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.DevTools;

public sealed class DevToolJourneys
{
    [Fact]
    public void TheHarnessRunsItsFourRoutines() => TestGame.Play(
        game =>
        {
            game.EnterQuietHouse();
            Open("Server test harness");
            game.UntilPressable("Routines/Levels");
            // The harness's own list is kept and searched again and again while the routines write
            // to it. It has to be fetched after the harness has opened and before the first
            // UntilLogged, which reads it.
            var log = Stage.FindComponent<BackendTest>()!.log;
            UntilLogged("Link: http");

            game.Tap("Routines/Levels");
            UntilLogged("Starting shop test.");
            Assert.Equal(3, log.Count(line => line.StartsWith("CoinsGained")));
            // The server refuses the second locale for as long as it has only one language.
            Assert.All(game.TakeErrors(), error => Assert.Contains("locale", error));

            // Events open after the seventeenth task.
            Assert.True(game.Await<bool>(answer => Backend.AddStar(60, answer)));
            // Eighteen presses go one beyond the seventeenth task, and the sixty stars credited
            // above are there to be spent on the way.
            for (var round = 0; round < 18; round++)
            {
                game.Tap("Routines/House");
                game.Wait(2);
            }

            UntilLogged("p.ItemId = entrance_floor");
            game.Tap("Routines/Event");
            UntilLogged("Event link reward");
            game.Wait(1);

            game.Tap("Routines/Friends");
            game.SignInAs("Ada");
            UntilLogged("Backend.LoginFacebook :: True");
            // Looks over the whole log, so an error line from an earlier routine fails the journey
            // here as well.
            Assert.DoesNotContain(log, line => line.Contains("Error"));

            // Searches from the start of the log, not just the new lines, so each text awaited
            // must be one that no earlier routine has written. Gives up after 120 seconds and
            // names the text.
            void UntilLogged(string text) => game.Until(() => log.Exists(line => line.Contains(text)), 120, text);
        },
        options => options with { DeveloperMode = true });

    [Fact]
    public void TheToolsOfTheHouseLeaveTheirFilesAndCompleteATask() => TestGame.Play(
        game =>
        {
            game.EnterQuietHouse();
            Array.ForEach(["Screenshots", "Log an object's placement", "Complete a task by key"], Open);
            game.Await<bool>(answer => Backend.AddStar(1, answer));
            game.Hit(Key.O);
            game.Hit(Key.O);
            game.Hit(Key.Space);
            game.Wait(3);

            Assert.True(File.Exists(Path.Combine(App.DataFolder, "1.png")));
            var report = File.ReadAllText(Path.Combine(App.DataFolder, "Log.txt"));
            Assert.Contains("\n0 scale                  : x: 1,y: 1,z: 1\n", report);
            // The progress is asked of the backend and not read off the house, so a look of 1 or 2
            // shows that the task was recorded. Single also fails if the floor is missing or
            // listed twice.
            var progress = game.Await<List<UserMetaGameProgress>?>(Backend.GetUserMetaGameProgress)!;
            Assert.InRange(progress.Single(entry => entry.ItemId == "entrance_floor").SelectedType, 1, 2);

            // E turns the card the way the camera looks, which takes its tilt away.
            var controller = Stage.FindComponent<TestController>()!;
            // The two rotations must differ beforehand, or their being equal after E would prove
            // nothing.
            Assert.NotEqual(controller.cam!.Owner.Rotation, controller.go!.Rotation);
            game.Hit(Key.E);
            game.Wait(0.1);
            Assert.Equal(controller.cam.Owner.Rotation, controller.go.Rotation);

            // A sequence numbers its frames from 0 again, in a folder of their own.
            var frames = Path.Combine(App.DataFolder, "screens");
            game.Hit(Key.P);
            // Waiting for 2.png means that frames 0, 1 and 2 have had their turn. The last check
            // shows that the sequence did not carry on from 1.png, the single screenshot in the
            // folder above.
            game.Until(() => File.Exists(Path.Combine(frames, "2.png")));
            Assert.True(File.Exists(Path.Combine(frames, "0.png")));
            Assert.False(File.Exists(Path.Combine(App.DataFolder, "2.png")));
        },
        options => options with { DeveloperMode = true });

    [Fact]
    public void TheCoinsOfADailyRewardBoxSurviveARelaunch()
    {
        // Both launches belong to one TestGame, so the second starts from what the first has
        // stored.
        using var player = new TestGame();
        var coins = player.Launch(
            game =>
            {
                game.EnterQuietHouse();
                var before = CurrencyManager.Coins;
                game.OpenFromDevMenu("Daily reward boxes");
                game.Tap("Collect");
                game.Until(() => PopupHandler.OpenedPopupsCount == 0, expected: "the coins to land");
                // The popup can be gone while the credit is still on its way. Ending the launch
                // before the call is through could lose the 25 coins, and the relaunch would then
                // show the old sum.
                game.Until(() => DravikWWW.PendingCalls.Count == 0, expected: "the credit sent");
                Assert.Equal(before + 25, CurrencyManager.Coins);
                return CurrencyManager.Coins;
            },
            options => options with { DeveloperMode = true });

        player.Launch(game =>
        {
            game.PassSplash();
            Assert.Equal(coins, CurrencyManager.Coins);
        });
    }

    [Fact]
    public void TheMenusExhibitsOfHelpersThatNoScreenOpensWorkByPointer() => TestGame.Play(
        game =>
        {
            game.EnterQuietHouse();
            // Opens the entry afresh for each button, so no press relies on the panel of the one
            // before still being there.
            void Press(string entry, string button)
            {
                Open(entry);
                game.Tap($"OlderPanels/{button}");
            }

            Press("Older panels", "Social");
            game.Until(() => Stage.FindComponent<SocialHubPopup>() is not null, expected: "the social hub");
            game.Tap("SocialHub/Panel/Close");
            game.Until(() => Stage.FindComponent<SocialHubPopup>() is null, expected: "the hub to close");
            Press("Older panels", "Created");
            game.Until(() => Stage.FindComponent<FacebookPopup>() is not null, expected: "the invitation");
            // Removed outright instead of through a button of its own, so that it doesn't cover
            // the next panel.
            Stage.FindComponent<FacebookPopup>()!.Owner.Destroy();
            Press("Older panels", "Continued");
            game.Until(() => PopupHandler.Instance.ToBeContinuedPopup.Exists(), expected: "the end of the story");
            PopupHandler.Instance.ToBeContinuedPopup!.Owner.Destroy();

            Open("Quiet new-task toast");
            game.Until(() => Stage.FindComponent<NewTaskPopUpHide>() is not null, expected: "the quiet toast");
            game.Wait(0.5);
            // The half second lets a tag that is added late be found too; the quiet toast must
            // have none.
            Assert.Null(Stage.FindComponent<NewTaskPopUpHide>()!.Owner.FindDescendant("Tag"));

            Open("Camera trigger and pass-by effect");
            game.Until(() => Stage.FindComponent<CameraHelpersExhibit>()?.Text.Text
                .Contains("playing True. The camera's trigger has written 2") == true, expected: "the kite to pass twice");

            Open("Tracking consent tile");
            // The tile is fetched before the tap and kept, because it is then judged by its
            // ActiveSelf, which can still be read when a search of the stage might pass over an
            // inactive object.
            var tile = Stage.FindComponent<IdfaConsentTask>()!;
            game.Tap("ConsentTile/Done");
            game.Until(() => !tile.Owner.ActiveSelf, expected: "the tile to go");

            Press("Older panels", "Chest");
            game.Until(() => ChestHandler.instance!.chestOpen, expected: "the handler's chest");
        },
        options => options with { DeveloperMode = true });

    /// <summary>
    /// Calls the entry without going through the menu's buttons. The name must match exactly and
    /// belong to one entry; Single throws if there is none or a second.
    /// </summary>
    private static void Open(string name) =>
        DevMenuArea.All().SelectMany(area => area.Entries).Single(entry => entry.Name == name).Open();
}
