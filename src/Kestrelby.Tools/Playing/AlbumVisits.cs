using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.Services;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Gets into and out of the album by pointer.</summary>
public static class AlbumVisits
{
    // The book has opened, or a page has turned, and the close button works again.
    public const double SettleSeconds = 2.5;

    /// <summary>From the house; declines the invitation to sign in.</summary>
    public static void OpenAlbum(this Driver game)
    {
        game.Tap("HUD/Album");
        game.Until(() => AlbumHandler.Instance.opened);
        game.Wait(SettleSeconds);
        if (!PlatformServices.Social.IsLoggedIn)
            game.TapInAlbum("Skip");
    }

    public static void TapInAlbum(this Driver game, string control)
    {
        game.Tap(control);
        game.Wait(SettleSeconds);
    }
}
