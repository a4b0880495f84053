/*
 * Steps through a rehearsal dialogue line by line, skips the rest to reach the speech bubble, then
 * opens two developer panels over the house.
 */
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.World.Bubbles;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The dialogue panel, a speech bubble, and the story's entries in the developer menu.</summary>
public sealed class DialogueTour : Tour
{
    /// <summary>
    /// Time given to a line before its picture, so that the text has been typed out.
    /// </summary>
    private const double TypingSeconds = 3;

    protected override void Walk()
    {
        Game.EnterQuietHouse();
        Template.BuiltIn("story/dev/rehearsal").Instantiate();
        Game.UntilPressable("NextLine");
        Snap("one-speaker", TypingSeconds);
        Game.Tap("NextLine");
        Snap("two-speakers", TypingSeconds);
        Game.Tap("NextLine");
        Snap("answer", TypingSeconds);
        Game.Tap("SkipDialogue");
        Game.Until(() => WorldSpeechBubble.ActiveBubble is not null);
        Snap("bubble", afterSeconds: 1.2);
        // Waits until the house's buttons can be pressed again, so the panels do not open during
        // the dialogue.
        Game.UntilPressable("HUD/Settings");

        Template.BuiltIn("story/dev/expressions").Instantiate(PopupHandler.PopupsContainer);
        Template.BuiltIn("story/dev/boxes").Instantiate(PopupHandler.PopupsContainer);
        Game.Tap("ShowBox");
        Game.Tap("BodyCheer");
        Snap("boxes-and-expressions", afterSeconds: 0.6);
    }
}
