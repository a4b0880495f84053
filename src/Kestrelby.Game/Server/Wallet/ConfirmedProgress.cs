using Kestrelby.Engine.Platform;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Server.Wallet;

/// <summary>
/// Remembers the most stars won in all that the server has confirmed to this player, a count that only ever grows, and says
/// so when the server later counts fewer: its saved game has then lost progress, which it cannot know itself.
/// </summary>
internal static class ConfirmedProgress
{
    // Keyed by the uid, since a new account, after the old one was refused or removed, rightly starts from nothing.
    private const string Key = "CONFIRMED_TOTAL_STARS";

    /// <summary>For a uid that now stands for another account's progress.</summary>
    public static void Forget() => Preferences.DeleteKey(Key);

    public static void Hold(UserMetaGameCurrency wallet)
    {
        if (DravikWWW.UID is not { Length: > 0 } uid)
            return;

        var confirmed = Preferences.GetString(Key).Split(' ') is [var held, var count] && held == uid
            && long.TryParse(count, out var number) ? number : 0;
        if (wallet.TotalStars == confirmed)
            return;

        if (wallet.TotalStars < confirmed)
        {
            Log.Warning($"The server counts {wallet.TotalStars} stars won in all, where it last confirmed {confirmed}.");
            var popups = PopupHandler.Instance;
            var text = GameHandler.Get("ServerBehindText").Replace("[0]", $"{wallet.TotalStars}").Replace("[1]", $"{confirmed}");
            popups.ShowCommonPopup(GameHandler.Get("ServerBehindTitle"), text, popups.HideCommonPopup);
        }

        // Once said, the server's count is the one to hold it to from now on.
        Preferences.SetString(Key, $"{uid} {wallet.TotalStars}");
        Preferences.Save();
    }
}
