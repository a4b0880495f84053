/*
 * Checks how PopupHandler opens, orders, refuses and clears popups. A request loads a scene or
 * template under an id and answers with the popup, or with null if it is refused or fails, and the
 * Open helper waits for that answer. The handler's state is static, so the tests read
 * OpenedPopups, PopupOnFocus and IsInProgress from the class, and each test plays its own game.
 * Several tests act in the middle of a load or an animation, so the order of calls and waits is
 * what they check.
 */
using System.Numerics;
using Kestrelby.Game.Puzzle.Popups;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Popups.Panels;

namespace Kestrelby.Game.Tests.Popups;

public sealed class PopupHandlerTests
{
    private const string Settings = "SettingsPopupScene";
    private const string UserInfo = "UserInfoPopupScene";

    [Fact]
    public void AnIdIsOpenOnceAndFreeAgainAsSoonAsItHides() => Play(game =>
    {
        var answers = new List<Popup?>();
        // The answer is not awaited here, so the next request comes while this one is still
        // loading. It must be refused then, and again once the popup is open.
        PopupHandler.Show(Settings, Settings, isScene: true, answers.Add);
        Assert.Null(Open(game, Settings));
        game.Until(() => answers.Count == 1);
        Assert.Null(Open(game, Settings));

        answers[0]!.Hide();
        // Asked for straight after Hide, without a wait: the id is free from the start of hiding,
        // not from its end.
        var successor = Open(game, Settings);

        Assert.NotNull(successor);
        Assert.Equal([successor], PopupHandler.OpenedPopups);
        Assert.Null(Stage.FindScene(Settings));
    });

    [Fact]
    public void ADuplicateIsAnnouncedLikeAnyRequestAndThenRefusedUnloaded() => Play(game =>
    {
        Open(game, Settings);
        var before = game.Logged.Count;
        Assert.Null(Open(game, Settings));

        // Two lines must name the scene: the usual start of loading and then the refusal. A third
        // would mean that the duplicate had gone further.
        var said = game.Logged.Skip(before).Select(entry => entry.Message).Where(line => line.Contains(Settings)).ToList();
        Assert.Equal(2, said.Count);
        Assert.EndsWith($"Started loading {Settings} (Scene:{Settings})...", said[0], StringComparison.Ordinal);
        Assert.EndsWith(
            $"An instance of {Settings} is already loaded. Selected behaviour does not allow duplicates.", said[1],
            StringComparison.Ordinal);
    });

    [Fact]
    public void FocusAndThePointerGoToTheTopPopupAndComeBack() => Play(game =>
    {
        // The tuple is evaluated from left to right, so the settings are opened first and end up
        // below. OpenedPopups lists the top one first.
        var (below, above) = (Open(game, Settings)!, Open(game, UserInfo)!);
        game.Until(() => !PopupHandler.IsInProgress);
        Assert.Equal([above, below], PopupHandler.OpenedPopups);
        Assert.Same(above, PopupHandler.PopupOnFocus);
        // The button is still there in the lower popup, but the blocker of the upper one covers
        // the whole screen and keeps the pointer from it.
        Assert.Null(game.FindTarget("Sound"));
        Assert.Equal(new Vector2(1080, 1920), above.ClickBlocker!.Rect.ScreenBounds().Size);
        // The covered popup puts away its frame and title and gets them back when it is on top
        // again.
        Assert.Equal((false, false, true), (Frame(below), below.TitleLabel!.Owner.ActiveInHierarchy, Frame(above)));

        game.Tap("Close");
        game.UntilPressable("Sound");
        Assert.Same(below, PopupHandler.PopupOnFocus);
        Assert.True(Frame(below) && below.TitleLabel!.Owner.ActiveInHierarchy);
        // One popup is still open, so the world behind must stay covered until HideAll has
        // finished.
        Assert.True(PopupBlocker.CoversWorld);

        PopupHandler.HideAll();
        game.Wait(0.5);
        Assert.False(PopupBlocker.CoversWorld);
        Assert.Null(PopupHandler.PopupOnFocus);
    });

    /// <summary>
    /// The close button sits in the popup's template, so its being active stands for the frame
    /// being shown.
    /// </summary>
    private static bool Frame(Popup popup) => popup.popupTemplate!.closeBtn!.Owner.ActiveInHierarchy;

    [Fact]
    public void HidingTwiceInMidShowHidesOnceAndCallsBothCompletions() => Play(game =>
    {
        var (hidden, completions) = (0, 0);
        PopupHandler.OnPopupHidden += _ => hidden++;
        var popup = Open(game, Settings)!;

        popup.Hide(() => completions++);
        // The second Hide comes while the first is still running. It must not raise the hidden
        // event again, yet its completion has to be called too.
        game.Wait(0.1);
        popup.Hide(() => completions++);
        game.Wait(1);

        Assert.Equal((1, 2, false), (hidden, completions, PopupHandler.IsInProgress));
    });

    [Fact]
    public void ALoadingPopupThatWasHiddenBeforeItArrivedGoesAway() => Play(game =>
    {
        PopupHandler.Instance.ShowLoadingPopup();
        // Hidden in the same frame as it was asked for, before it could load. The second request
        // shows that the early hide leaves nothing behind that would suppress the next loading
        // popup.
        PopupHandler.Instance.HideLoadingPopup();
        game.Wait(1);
        Assert.Equal(0, PopupHandler.OpenedPopupsCount);

        PopupHandler.Instance.ShowLoadingPopup();
        game.Wait(1);
        Assert.Equal(1, PopupHandler.OpenedPopupsCount);
    });

    [Fact]
    public void AHandlerThatDiesAtAnyMomentOfARequestLeavesNothingBusy() => Play(game =>
    {
        // Each round destroys the handler a frame later than the last, from 0 to 15 frames after
        // the request, so that it dies at various stages of loading and showing. The next request
        // then has to work with a new handler.
        for (var frames = 0; frames < 16; frames++)
        {
            PopupHandler.ShowSettingsPopup();
            game.Step(frames);
            PopupHandler.Instance.Owner.Destroy();
            game.Step(3);

            Assert.False(PopupHandler.IsInProgress || PopupBlocker.CoversWorld, $"after {frames} frames");
            Assert.Null(Stage.FindScene(Settings));
        }

        Assert.NotNull(Open(game, Settings));
    });

    /// <summary>
    /// An unknown scene, an unknown template and a template that cannot be opened as a popup must
    /// end alike: one logged error naming it, a null answer and nothing left loading.
    /// </summary>
    [Theory]
    [InlineData("NoSuchScene", true)]
    [InlineData("no/such/template", false)]
    [InlineData("ui/spinner", false)]
    public void AFailedLoadIsLoggedAnswersNullAndFreesTheId(string name, bool isScene) => Play(game =>
    {
        Assert.Null(game.Await<Popup?>(answer => PopupHandler.Show(name, "id", isScene, answer)));
        Assert.Contains(name, Assert.Single(game.TakeErrors()), StringComparison.Ordinal);
        Assert.False(PopupHandler.IsLoadingPopups);
    });

    [Fact]
    public void TheRatingIsAskedForOnceAndOnlyWhenEarned() => Play(game =>
    {
        Assert.False(Asks());
        // Without this setting the first request shows nothing. After it the popup comes once, and
        // a further request is ignored although the setting was not changed here.
        Preferences.SetInt("CAN_SEE_RATE", 1);
        Assert.True(Asks());
        Assert.False(Asks());

        bool Asks()
        {
            PopupHandler.ShowRatePopup();
            game.Wait(1);
            var asked = PopupHandler.OpenedPopupsCount > 0;
            // Clearing up before returning lets the next call start from no open popups, so the
            // count tells about that call alone.
            PopupHandler.HideAll();
            game.Wait(1);
            return asked;
        }
    });

    [Fact]
    public void QueuedPanelsTakeTurns() => Play(game =>
    {
        var shown = new List<string>();
        var panels = new List<UiRect>();
        foreach (var name in (string[])["welcome-back", "link-invitation"])
        {
            panels.Add(PopupHandler.Instance.CreatePopup($"ui/panels/{name}"));
            // The callback runs when the panel's turn comes: at once for the first, and for the
            // second not before the first is closed.
            PopupHandler.Instance.AddPopupToQueue(panels[^1], () => shown.Add(name));
        }

        Assert.Equal(["welcome-back"], shown);
        panels[0].RequireComponent<ClosePopup>().Close();
        // The turn passes on within the Close call, while the closed panel is still animating; it
        // is gone within a second.
        Assert.Equal(["welcome-back", "link-invitation"], shown);
        game.Until(() => !panels[0].Exists(), seconds: 1);
    });

    [Fact]
    public void TheLevelCompleteOverlayAndAPopupTakeTurnsInTheOrderTheyWereAskedFor() => Play(game =>
    {
        const string Complete = "Level complete!";

        // The overlay first: the popup loads meanwhile, but shows only once the overlay has gone. The handler is made first,
        // as a puzzle's is, so that it is not made in the overlay's scene and unloaded with it.
        _ = PopupHandler.Instance;
        CompletedLevelPopup.Show();
        game.Wait(0.5);
        var answers = new List<Popup?>();
        PopupHandler.Show(Settings, Settings, isScene: true, answers.Add);
        // 1.3 seconds after the overlay began it still shows, and the popup's answer is held back
        // until it has gone.
        game.Wait(0.8);
        Assert.True(game.Shows(Complete));
        Assert.Empty(answers);
        game.Until(() => answers.Count == 1, seconds: 2);
        Assert.False(game.Shows(Complete));

        // The popup first: the overlay neither shows nor catches the pointer until the popup has closed.
        CompletedLevelPopup.Show();
        // Two seconds would be enough for the overlay to come and go, so its absence shows that it
        // is waiting for the popup.
        game.Wait(2);
        Assert.False(game.Shows(Complete));
        game.Tap("Close");
        game.Wait(0.6);
        Assert.True(game.Shows(Complete));
        game.Until(() => Stage.FindComponent<CompletedLevelPopup>() is null, seconds: 2);
    });

    private static void Play(Action<Driver> script) => TestGame.Play(script, TestGame.NoScene);

    /// <summary>
    /// Uses the scene's name as the id too and runs the game until the answer comes; null means
    /// that the request was refused or failed.
    /// </summary>
    private static Popup? Open(Driver game, string scene) =>
        game.Await<Popup?>(answer => PopupHandler.Show(scene, scene, true, answer));
}
