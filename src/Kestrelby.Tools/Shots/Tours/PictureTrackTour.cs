/*
 * Plays picture levels 20 and 21 and ends 22 with a key, photographing what each win brings. Every
 * level goes the same way: finish it, watch the win, tap Continue, then wait for the next level's
 * number.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>Later picture levels: a finished package, a painting that opens a room, and the developer's key.</summary>
public sealed class PictureTrackTour : DevMenuTour
{
    protected override void Walk()
    {
        GameHandler.Instance.EnableEverything();
        Game.EnterPictureLevel(20);
        Snap("last-of-package");
        Game.SolvePicture();
        Snap("solved", afterSeconds: 1.5);
        // Either button shows that the album has come, and up to 30 seconds are allowed for it.
        Game.Until(() => Game.FindTarget("AlbumContinue") is not null || Game.FindTarget("Skip") is not null, seconds: 30);
        Snap("album", afterSeconds: 1);
        Game.WatchPictureWin();
        Snap("front", afterSeconds: 0.3);
        Game.Tap(PicturePlay.ContinueButton);

        Game.UntilPictureLevel(21);
        Game.SolvePicture();
        Snap("host-on-painting", afterSeconds: 4);
        Game.WatchPictureWin();
        Game.Tap(PicturePlay.ContinueButton);

        Game.UntilPictureLevel(22);
        // The key takes the place of SolvePicture here; the win that follows is watched as usual.
        Game.Hit(Key.C);
        Snap("cheat", afterSeconds: 1.5);
        Game.WatchPictureWin();
        Snap("cheat-front", afterSeconds: 0.3);
        Game.Tap(PicturePlay.ContinueButton);
        Game.UntilPictureLevel(23);
        Snap("after-cheat");
    }
}
