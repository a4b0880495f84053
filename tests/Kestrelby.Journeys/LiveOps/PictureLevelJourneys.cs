/*
 * Plays the picture levels through a driven game, from the onboarding to the end of the track, and
 * checks what each win leaves in the album, the gallery and on the server. Tests that need the
 * onboarding out of the way mostly start with EnterTaught, and they close a win with Continue,
 * which can also wait for the next level. Assertions read the live GameHandler, AlbumHandler and
 * RoomPopup instances, and ask Backend where the server's own record matters. The launch options
 * turn DeveloperMode on throughout, and some tests also set a window shape or attach a failing
 * network.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Splash;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.Gallery;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.LiveOps.PictureLevels.Onboarding;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Events;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Journeys.Start;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.LiveOps;

public sealed class PictureLevelJourneys
{
    /// <summary>
    /// Looked up afresh on each use, so no test holds on to a handler from before a scene change or
    /// restart.
    /// </summary>
    private static GameHandler Levels => GameHandler.Instance;

    [Fact]
    public void ThreeInARowFinishAPackageAndEarnAPainting() => TestGame.Play(
        game =>
        {
            // Levels 19, 20 and 21 are the three in a row: PlayPicture takes the first through to
            // the next level, while the other two are solved here and continued by hand, so the
            // album and the painting can be watched.
            EnterTaught(game, 19);
            game.PlayPicture();

            game.SolvePicture();
            game.Until(() => AlbumHandler.Instance.opened);
            Continue(game, to: 21);

            game.SolvePicture();
            // The frame is fetched before Continue so that it is first seen empty. Waiting for
            // full alpha as well as a sprite means the painting has finished fading in, not merely
            // been assigned.
            var lastFrame = RoomPopup.Instance!.GetRoomFromIndex(2)!.GetPaintingSlotFromIndex(5)!.paintingImage;
            Assert.Null(lastFrame.Sprite);
            game.Until(() => lastFrame.Sprite is not null && lastFrame.Alpha == 1);
            Continue(game, to: 22);
            Assert.False(RoomPopup.Instance.GetRoomFromIndex(3)!.Locked);

            game.Wait(3);
            // The level on screen could run ahead of the save, so the server is asked too; the
            // coins held by the level handler must likewise match the wallet's.
            Assert.Equal(22, game.Await<CurrentLevelResults?>(Backend.GetCurrentLevel)!.LevelOrder);
            Assert.Equal(CurrencyManager.Coins, Levels.Coins);
            game.Tap("PictureHUD/Trophies");
            game.Wait(2);
            game.Tap("Frame/Close");
            game.Tap("PictureHUD/Coins");
            game.Wait(2);
            game.Tap("Close");
            game.Tap("PictureHUD/Album");
            game.Wait(4);
            game.TapInAlbum("Skip");
            game.TapInAlbum("AlbumClose");
            game.Tap("PictureHUD/Back");
            game.EnterQuietHouse();
        },
        options => options with { DeveloperMode = true });

    /// <summary>A window taller than the table has bars above and below it, and the room a painting goes to shows its name
    /// plate whole inside them as in any other window.</summary>
    [Theory]
    [InlineData("9:16")]
    [InlineData("9:19.5")]
    public void AWonPaintingShowsItsRoomWithTheNamePlateWhole(string shape) => TestGame.Play(
        game =>
        {
            EnterTaught(game, 19);
            game.PlayPicture();
            game.SolvePicture();
            game.Until(() => AlbumHandler.Instance.opened);
            Continue(game, to: 21);
            game.SolvePicture();
            // IfExists turns a missing room into null, so the condition is simply false until room
            // 2 opens. The second's wait after it lets the view settle before the plate is
            // measured.
            game.Until(() => RoomPopup.Instance!.openedRoom.IfExists()?.listIndex == 2, seconds: 30);
            game.Wait(1);
            GalleryJourneys.AssertPlateInView(RoomPopup.Instance!.openedRoom!);
        },
        options => options with { DeveloperMode = true, WindowSize = GameOptions.ParseShape(shape)!.Value });

    [Fact]
    public void AWinOutlastsAFailedSaveAndAFailedAlbum()
    {
        // Created outside Play because both the test body, which sets the faults, and the options,
        // which attach it, need the same instance.
        var network = new Network();
        TestGame.Play(
            game =>
            {
                EnterTaught(game, 20);
                network.Outage = ("save_metagame_level_results", TransferFault.DropCall);
                game.SolvePicture();
                game.UntilPressable("Retry", seconds: 90);
                // The fault moves from the save to the album fetch before Retry is tapped, so the
                // retried save gets through and only the later step fails.
                network.Outage = ("get_packages", TransferFault.DropCall);
                game.Tap("Retry");

                // An album that cannot be fetched ends in the disconnect popup, by which time the level is safe.
                game.UntilPressable("Restart", seconds: 90);
                // Cutting each message at its first question mark makes repeats that differ only
                // in their query count once, which leaves two kinds: the failed save and the
                // failed album.
                Assert.Equal(2, game.TakeErrors().Select(error => error.Split('?')[0]).Distinct().Count());
                Assert.Equal(21, game.Await<CurrentLevelResults?>(Backend.GetCurrentLevel)!.LevelOrder);
            },
            options => network.Attach(options) with { DeveloperMode = true });
    }

    [Fact]
    public void TheOnboardingIsTappedThroughAndTheFirstPaintingWaitsForTheHost() => TestGame.Play(
        game =>
        {
            // Entered without EnableEverything, unlike the other levels here, so that the
            // onboarding runs.
            game.EnterPictureLevel(1);
            game.Tap("ComeIn");
            game.Tap("DoorBox");
            game.Wait(1);
            game.Tap("DoorBox");
            game.Tap("HallSpeech");
            game.Tap("SwipeSpeech");
            Assert.Equal(OnboardingStep.FirstWord, Levels.onboardingStep);

            game.Tap("PictureHUD/Words");
            // Comparing a pair shows both findings when it fails: the sheet must offer three words
            // and no fourth.
            Assert.Equal(
                (true, false),
                (game.FindTarget("Word 3") is not null, game.FindTarget("Word 4") is not null));
            game.Tap("Sheet/Close");

            game.SolvePicture();
            // Five seconds pass with the host still waiting, and the gallery must stay hidden
            // until the win is continued.
            game.Until(() => OnboardingHandler.Instance.tamsaWait);
            game.Wait(5);
            Assert.False(RoomPopup.Instance!.View.ActiveSelf);
            Continue(game, to: 2);
            Assert.Equal(OnboardingStep.FirstReported, Levels.onboardingStep);

            game.PlayPicture();
            game.Tap("Step7/Next");
            game.Wait(2);
            Assert.Contains(Levels.answerSpawner.activePool, tile => tile.HasBrick);
            game.PlayPicture();
            game.Tap("ChestSpot");
            Assert.Equal((OnboardingStep.Chest, true), (Levels.onboardingStep, OnboardingHandler.Instance.hasExplainedChest));
        },
        options => options with { DeveloperMode = true });

    [Fact]
    public void TheEventButtonSwapsTheLevelForAnEventsAndBack() => TestGame.Play(
        game =>
        {
            game.EnterHouseAt(EventShortcut.FirstTaskWithEvents);
            Levels.EnableEverything();
            game.OpenFromDevMenu("Picture levels");
            game.Until(() => Levels.playingLevel);
            // Both are noted before the swap, since the handler shows the event's level
            // afterwards. The swiped word is the progress that must be back when the track's level
            // returns.
            var (order, found) = (Levels.CurrentLevel, Levels.activeWords[0]);
            game.Swipe(found);
            game.Wait(1);
            game.Tap("EventBar/Event");
            game.Until(() => Levels is { customLevel: true, playingLevel: true });

            game.SolvePicture();
            game.Tap("NextPhoto");
            game.UntilPictureLevel(order);
            Assert.Equal(found, Levels.completedWords[0]);
            var details = game.Await<EventResult?>(answer => Backend.GetEventDetails(Levels.GetActiveEvent, answer));
            // The event has moved on to its own second level, although the track is still at the
            // level it was on.
            Assert.Equal(2, details!.NextLevel!.LevelOrder);
        },
        options => options with { DeveloperMode = true });

    [Fact]
    public void TheDevelopersKeyWinsTheLastLevelAndTheTrackSaysItHasEnded() => TestGame.Play(
        game =>
        {
            // Level 300 has no successor, so the Continue without a level number is used: waiting
            // for a next level would never end well.
            EnterTaught(game, 300);
            game.Hit(Key.C);
            Continue(game);
            game.UntilPressable("OK");
            game.Tap("OK");
            game.Wait(1);

            // No button offers a photo that is not there.
            Assert.Null(game.FindTarget("NextPhoto"));
            game.Tap("PictureHUD/Back");
            game.EnterQuietHouse();
        },
        options => options with { DeveloperMode = true });

    [Fact]
    public void TheTablesLanguageButtonsRestartInTheLanguageChosenAndAskForItsPictures() => TestGame.Play(
        game =>
        {
            EnterTaught(game, 2);
            game.Tap("Languages/English");
            game.Wait(1);
            // The chosen language is held in two places, the texts and the web requests, and they
            // must agree. Choosing English brings no restart, as the absence of a splash a second
            // later shows.
            Assert.Equal(("en", "en"), (Terms.LanguageCode, WwwManager.LANGUAGE));
            Assert.Null(Stage.FindComponent<SplashScript>());

            game.Tap("Languages/Deutsch");
            game.Until(() => Stage.FindComponent<SplashScript>() is not null, expected: "the restart");
            game.PassSplash();
            Assert.Equal(("de", "de"), (Terms.LanguageCode, WwwManager.LANGUAGE));
            game.UntilShown("Spielen");
        },
        options => options with { DeveloperMode = true });

    /// <summary>
    /// Enables everything before the level is entered, so that it opens without the onboarding's
    /// steps.
    /// </summary>
    private static void EnterTaught(Driver game, long order)
    {
        Levels.EnableEverything();
        game.EnterPictureLevel(order);
    }

    /// <summary>
    /// Also waits for the given level to be on screen, so the caller can solve it at once.
    /// </summary>
    private static void Continue(Driver game, long to)
    {
        Continue(game);
        game.UntilPictureLevel(to);
    }

    private static void Continue(Driver game)
    {
        game.WatchPictureWin();
        game.Tap(PicturePlay.ContinueButton);
    }
}
