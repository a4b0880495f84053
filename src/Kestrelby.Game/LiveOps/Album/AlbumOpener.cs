using Kestrelby.Engine.Scenes;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.LiveOps.Album;

/// <summary>Opens the album from the house, with the coins and the score that the server keeps.</summary>
public sealed class AlbumOpener : SceneComponent
{
    public void Browse() => Open(completedPackage: false);

    public void Celebrate()
    {
        AlbumHandler.Instance.canShowTamsa = true;
        Open(completedPackage: true);
    }

    private static void Open(bool completedPackage)
    {
        // Requests are answered in order, so this one is back before the packages are.
        Backend.GetUserMetaGameCurrency(wallet =>
        {
            if (wallet is not null)
                (GameHandler.Instance.Coins, GameHandler.Instance.Score) = (wallet.Coins, wallet.Score);
        });
        AlbumHandler.Instance.ShowAlbum(completedPackage);
    }
}
