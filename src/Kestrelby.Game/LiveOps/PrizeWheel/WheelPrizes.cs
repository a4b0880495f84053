/*
 * Maps a sector's prize name to coins or a booster and pays it out. Pay starts the booster, if
 * there is one, and then asks for the coins; the HUD returns after the server's answer, at once if
 * nothing is running, or when the running booster ends. The sectors use the same lookups to show
 * amounts and locks.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.LiveOps.PrizeWheel;

/// <summary>Pays the prize of a sector. However that ends, the puzzle's HUD comes back.</summary>
public static class WheelPrizes
{
    private static readonly Dictionary<string, string> AmountKeys = new()
    {
        ["Wallet"] = FirebaseRemoteConfigFields.CoinsWalletAmount,
        ["CoinSack"] = FirebaseRemoteConfigFields.CoinsSackAmount,
        ["Chest"] = FirebaseRemoteConfigFields.CoinsChestAmount,
        ["Briefcase"] = FirebaseRemoteConfigFields.CoinsBriefcaseAmount,
    };

    /// <summary>
    /// Gives -1 for a name that is no purse, so callers test for more than 0, which also leaves out
    /// a purse configured as 0.
    /// </summary>
    public static int CoinsOf(string prize) =>
        AmountKeys.TryGetValue(prize, out var key) ? FirebaseManager.GetRemoteConfigIntValue(key) : -1;

    public static Booster? BoosterOf(string prize) => BoosterHandler.instance.IfExists()?.GetBooster(prize);

    /// <summary>
    /// Without a booster handler nothing is locked, and a name not listed, such as a purse, is open
    /// too.
    /// </summary>
    public static bool IsLocked(string prize) => BoosterHandler.instance.IfExists() is { } boosters && prize switch
    {
        "Bomb" or "Gnome" => !boosters.FlowerButtonButtonShouldShow,
        "Rockets" => !boosters.BirdsButtonButtonShouldShow,
        "Clue" => !boosters.ClueButtonButtonShouldShow,
        "Blick" => !boosters.SunButtonButtonShouldShow,
        _ => false,
    };

    public static void Pay(string prize)
    {
        if (BoosterOf(prize) is { } booster)
        {
            // Set before Show, because the report of the booster's use reads the source.
            BoosterHandler.boosterSource = BoosterSource.WHEEL;
            booster.Show();
        }

        if (CoinsOf(prize) is > 0 and var amount)
            PayCoins(prize, amount);
        else if (!Booster.isShowingBooster)
            PuzzleUIHandler.Instance.IfExists()?.MoveUIIn();
    }

    private static void PayCoins(string prize, int amount) => Backend.AddCoins(amount, (paid, _) =>
    {
        // Comes before the check, so the HUD returns even when the payment fails.
        PuzzleUIHandler.Instance.IfExists()?.MoveUIIn();
        if (!paid)
            return;

        AdRewards.ShowCoins(amount, inPuzzle: true);
        CurrencyManager.Sync(null, updateUI: false);
        Orvo.LogEvent("booster_coins", new() { { "name", prize }, { "amount", amount } });
    });
}
