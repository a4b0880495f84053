/*
 * Reads the wallet from the backend and holds it against the coin counter on the screen, for the
 * journeys that earn or spend.
 */
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Journeys.Shop;

/// <summary>Compares the server's wallet with the screen.</summary>
internal static class Purse
{
    public static UserMetaGameCurrency Wallet(this Driver game) =>
        game.Await<UserMetaGameCurrency?>(Backend.GetUserMetaGameCurrency)!;

    /// <summary>Once the coins have flown.</summary>
    public static void AssertCoins(this Driver game, long expected)
    {
        game.Wait(4);
        Assert.Equal(expected, game.Wallet().Coins);
        // Inside a puzzle its own counter is read, elsewhere the HUD's.
        var shown = PuzzleUIHandler.Instance.IfExists()?.coinsText.Text ?? UIHandler.HUD.GetCoinsText();
        // Digits alone are compared, so "1,200" matches 1200.
        Assert.Equal($"{expected}", string.Concat(shown.Where(char.IsDigit)));
    }
}
