using Kestrelby.Engine.Platform;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Services.StandIns;

namespace Kestrelby.Game.Services;

/// <summary>Opens an address outside the game, and where nothing here can, says so on screen with the address.</summary>
public static class OutsideLinks
{
    /// <summary>Whether the address was opened; when it was not, it is shown and copied so that the player can open it.</summary>
    public static bool Open(string? url)
    {
        if (Links.Open(url))
            return true;

        if (url is { Length: > 0 })
        {
            // A mail link carries its subject and body too; the player needs only whom to write to.
            var address = url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) ? url["mailto:".Length..].Split('?')[0] : url;
            Clipboard.Copy(address);
            Toast.Show(GameHandler.Get("Link/NotOpened"), GameHandler.Get("Link/NotOpenedText").Replace("[0]", address), ToastKind.Link);
        }

        return false;
    }
}
