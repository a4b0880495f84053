using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The photo album, its friends' list, a locked page, the collectible camera and the ceremony for a finished package.</summary>
public sealed class AlbumTour : Tour
{
    protected override void Walk()
    {
        Game.EnterQuietHouse();
        Game.SolveLevelsBefore(65);
        Game.Tap("HUD/Album");
        Snap("opening", afterSeconds: 1.1);
        Snap("invitation", afterSeconds: 2);
        Game.TapInAlbum("Skip");
        Snap("in-progress");
        Game.Tap("OlderPage");
        Snap("turning", afterSeconds: 0.35);
        Snap("finished", afterSeconds: 2);
        Game.Tap("FacebookButton");
        Snap("shared", afterSeconds: 0.9);
        Game.Wait(5);

        Game.Tap("InspectCamera");
        Snap("camera-upgrade", afterSeconds: 5);
        Game.TapInAlbum("AlbumContinue");
        Game.TapInAlbum("InspectCamera");
        Snap("camera");
        Game.TapInAlbum("AlbumClose");

        // The sign-in was offered once this opening already, and is not offered again.
        Game.TapInAlbum("FriendsTab");
        Snap("friends");
        Game.TapInAlbum("AlbumClose");
        Game.Wait(2);

        // A picture level of an older package leaves the newer ones locked.
        GameHandler.Instance.activeImageInformation = new() { Clr = new CurrentLevelResults { PackageId = 2 } };
        Game.OpenAlbum();
        Game.TapInAlbum("OlderPage");
        Snap("first-page", afterSeconds: 2);
        Game.TapInAlbum("NewerPage");
        Game.TapInAlbum("NewerPage");
        Snap("locked");
        Game.TapInAlbum("AlbumClose");
        Game.Wait(2);
        GameHandler.Instance.activeImageInformation = new();

        AlbumHandler.Instance.canShowTamsa = true;
        AlbumHandler.Instance.ShowAlbum(completedPackage: true);
        Snap("package-complete", afterSeconds: 4.5);
    }
}
