/*
 * Walks through the older event, its tab, the daily rewards and the finished event, all opened
 * from the developer menu. Each screen is closed or collected before the menu is used again.
 */
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The event and daily-reward screens that only the developer menu opens.</summary>
public sealed class OlderEventsTour : DevMenuTour
{
    protected override void Walk()
    {
        Game.EnterQuietHouse();
        // Event levels are skipped before the event opens, so that it is shown with progress made.
        Game.SkipEventLevels(11);
        Game.OpenFromDevMenu("Full-screen event");
        Game.UntilPressable("NextLine");
        Game.Wait(4);
        Game.Tap("NextLine");
        Snap("running", afterSeconds: 1);
        Game.Tap("Running/Play");
        Snap("playing", afterSeconds: 1);
        // Playing lies within the running event, so it is left first.
        Game.Tap("Playing/Back");
        Game.Tap("Running/Close");

        Game.OpenFromDevMenu("Event tab");
        Snap("tab", afterSeconds: 2);
        Game.Tap("EventTab/Close");

        Game.OpenFromDevMenu("Daily reward boxes");
        Snap("boxes", afterSeconds: 2.5);
        Game.Tap("Collect");
        // The HUD answering again shows that the reward boxes have gone.
        Game.UntilPressable("HUD/Settings");

        Game.OpenFromDevMenu("Daily chest cells");
        Snap("chest-cells", afterSeconds: 8);
        Game.Tap("DailyChests/Close");

        Game.OpenFromDevMenu("Full-screen event, finished");
        Game.UntilPressable("Complete/Claim");
        Snap("complete", afterSeconds: 1);
        Game.Tap("Complete/Claim");
        Snap("chest", afterSeconds: 2.5);
    }
}
