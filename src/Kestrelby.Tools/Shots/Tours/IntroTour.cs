/*
 * Watches the intro from the start screen until the play button can be pressed again. Captions are
 * tapped away by Read, while the calendar, autumn and homecoming pass on time alone.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The intro, from the start screen and back to it.</summary>
public sealed class IntroTour : Tour
{
    private const double ReadingSeconds = 4;

    protected override void Walk()
    {
        Game.PassSplash();
        Game.Tap("WatchIntro");
        Read("summers", "crosswords", "clue");
        Snap("calendar", afterSeconds: 4.5);
        Snap("autumn", afterSeconds: 6);
        Game.Wait(2);
        Read("letter", "key", "train");
        Snap("home", afterSeconds: 3);
        Game.UntilPressable(Launching.PlayButton);
        Snap("back", afterSeconds: 1);
    }

    private void Read(params string[] captions)
    {
        // Three captions take at least 3 × 4 = 12 seconds.
        foreach (var caption in captions)
        {
            Snap(caption, ReadingSeconds);
            Game.Tap(Screen.Size / 2);
        }
    }
}
