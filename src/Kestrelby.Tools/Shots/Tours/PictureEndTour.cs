using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The last picture level, and the table once the track has run out.</summary>
public sealed class PictureEndTour : DevMenuTour
{
    protected override void Walk()
    {
        GameHandler.Instance.EnableEverything();
        Game.EnterPictureLevel(300);
        Snap("last-level");
        Game.SolvePicture();
        Game.WatchPictureWin();
        Snap("front", afterSeconds: 0.3);
        Game.Tap(PicturePlay.ContinueButton);
        Game.UntilPressable("OK");
        Snap("no-more", afterSeconds: 0.5);
        Game.Tap("OK");
        Snap("empty-table", afterSeconds: 1);
    }
}
