using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>What a new player sees first.</summary>
public sealed class StartTour : Tour
{
    protected override void Walk()
    {
        Snap("logo", afterSeconds: 1.5);
        Game.UntilPressable(Launching.AcceptButton);
        Snap("consent", afterSeconds: 5.1);
        Game.Tap(Launching.AcceptButton);
        Game.UntilShown("100%");
        Snap("loading");
        Game.PassSplash();
        Snap("start-screen", afterSeconds: 1);
    }
}
