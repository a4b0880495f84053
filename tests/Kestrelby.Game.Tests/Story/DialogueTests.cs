/*
 * Checks dialogue from its text to the screen. DialogueLine.Parse splits a line into cast and
 * words; the shared panel, reached through Panel, takes lines with SetSpeechText and is then
 * opened by PopupHandler. The tests tap through it, skip it, open it over a popup and chain one
 * dialogue to the next. DialogueBehaviour, a box that steps through child panels, is built from a
 * template and tested without a scene.
 */
using Kestrelby.Engine.Values;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Widgets.Fitting;
using Kestrelby.Game.World.Dialogue;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.Story;

public sealed class DialogueTests
{
    private static TamsaPopup Panel => PopupHandler.Instance.TamsaPopup!.RequireComponent<TamsaPopup>();

    /// <summary>
    /// Tags count in pairs of character and mood, also in mid-line, and are put in lower case. A
    /// lone tag such as [odd] stays in the words. White space before the words goes, while the
    /// space at the end is kept.
    /// </summary>
    [Theory]
    [InlineData("[Baker][HAPPY] \nHello #Player_Name! ", "baker happy", "Hello <color=#BC522D>Ann</color>! ")]
    [InlineData("[a][b]One [c][d]two", "a b c d", "One two")]
    [InlineData("[a][b] An [odd] tag", "a b", "An [odd] tag")]
    public void ALineIsTakenApart(string text, string cast, string words)
    {
        var line = DialogueLine.Parse(text, "Ann");
        Assert.Equal((cast, words), (string.Join(' ', line.Cast.Select(named => $"{named.Character} {named.Mood}")), line.Words));
    }

    [Fact]
    public void ThePanelShowsWithoutSlideInAndGivesEachPortraitASideOfItsOwn() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        // The second line names Bremmet first and Tamsa after him, so after one tap both portraits
        // are up, one on each side.
        Panel.SetSpeechText(["[tamsa][happy] One.", "[bremmet][happy][tamsa][happy] Two."]);
        PopupHandler.Instance.ShowTamsaPopup();
        var completions = 0;
        Panel.onComplete = () => completions++;

        game.Tap("NextLine");
        game.Wait(1);

        Assert.True(game.Shows("Two.") && game.Shows("Bremmet"));
        Assert.Equal(["Left", "Right"], Stage.FindComponents<Portrait>().Select(shown => shown.Owner.Parent!.Name).Order());
        var shades = Stage.FindComponents<Portrait>().ToDictionary(shown => shown.Owner.Name, shown => shown.Picture.Color);
        // The first of the line's cast keeps full colour, and the other is dimmed to 0.875.
        Assert.Equal(new Color(1, 1, 1, 1), shades["bremmet"]);
        Assert.Equal(new Color(0.875f, 0.875f, 0.875f, 1), shades["tamsa"]);
        game.Tap("NextLine");
        // Escape follows the closing tap at once, while the panel may still be on its way out; the
        // completion must be reported once, not twice.
        game.Hit(Engine.Input.Key.Escape);
        game.Wait(1);
        Assert.Equal((1, false), (completions, Panel.Owner.ActiveSelf));
    });

    [Fact]
    public void OverAPopupThePortraitsGiveWayAndComeBackWhenItCloses() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var settings = game.Await<Popup?>(answer => PopupHandler.Show("SettingsPopupScene", "Settings", true, answer))!;
        Panel.SetSpeechText(["[tamsa][happy] One.", "Two."]);
        PopupHandler.Instance.ShowTamsaPopup();
        game.Wait(1);

        // The portrait stays in the scene under the popup. Only the group around it is faded to 0,
        // which is why words and name still show and why it can return.
        var side = Stage.FindComponent<Portrait>()!.Owner.Parent!.RequireComponent<UiGroup>();
        Assert.True(game.Shows("One.") && game.Shows("Tamsa"));
        Assert.Equal(0, side.Alpha);
        settings.Hide();
        game.Wait(1);
        Assert.Equal(1, side.Alpha);
    });

    [Fact]
    public void ABoxStepsThroughItsPanelsAndStaysOutAfterTheLast() => TestGame.Play(
        game =>
        {
            var box = Scripts.Parse("""
                DialogueBehaviour: { dialogue: [One, Two] }
                children:
                - { name: One, DialogueBehaviour: { delay: true } }
                - { name: Two, active: false, DialogueBehaviour: { last: true } }
                """).Instantiate<DialogueBehaviour>();

            // Each round gives the pause, the place where the box must come to rest and the panel
            // shown there. After the last panel it rests off screen with none active.
            foreach (var (pause, x, shown) in new[] { (2f, 0f, "Two"), (0, -OffScreen.X(box.Owner), "") })
            {
                box.NextDialogue(pause);
                // The repeated call must not skip a panel: the first round has to end on "Two",
                // not past it.
                box.NextDialogue(pause);
                game.Wait(pause + 0.1);
                // Just 0.1 seconds after the pause the box is still sliding; 0.6 seconds later it
                // must have arrived.
                Assert.NotEqual(x, box.Owner.LocalPosition.X);
                game.Wait(0.6);
                Assert.Equal((x, shown), (box.Owner.LocalPosition.X, box.dialogue.Find(panel => panel.ActiveSelf)?.Name ?? ""));
            }
        },
        TestGame.NoScene);

    [Fact]
    public void ADialogueInAPuzzleCanBeSkippedAndFollowedByAnother() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.Tap("HUD/Play");
        game.Until(() => Kestrelby.Game.Puzzle.Level.BasePuzzleHandler.Instance.Exists());
        game.Wait(4);
        Open("[tamsa][happy] One.", "Two.");
        // The second dialogue is opened from within the first one's completion, so the closing of
        // the first must not take the second down with it.
        Panel.onComplete = () => Open("[tamsa][happy] Three.");

        game.Wait(0.5);
        game.Tap("SkipDialogue");
        game.Wait(2);

        Assert.True(game.Shows("Three.") && Panel.IsActive());
        // The portrait needs a picture again, even though the skip ended the dialogue that had
        // loaded one for the same character.
        Assert.NotNull(Stage.FindComponent<Portrait>()!.Picture.Sprite);

        static void Open(params string[] lines)
        {
            Panel.SetSpeechText(lines);
            PopupHandler.Instance.ShowTamsaPopup();
        }
    });
}
