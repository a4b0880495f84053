using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wallet;

namespace Kestrelby.Game.Services.Shop;

/// <summary>What has been paid for and not yet put in the wallet. It is on disk, so no ending of the game loses it.</summary>
public static class OwedGoods
{
    private const string KeyPrefix = "OWED_";
    private const string Coins = "coins";

    private static readonly (CurrencyManager.BoosterType Type, string Name)[] Boosters =
    [
        (CurrencyManager.BoosterType.Reveal, "reveal_amount"),
        (CurrencyManager.BoosterType.Sun, "sun_amount"),
        (CurrencyManager.BoosterType.Bird, "birds_amount"),
        (CurrencyManager.BoosterType.Flower, "flower_amount"),
    ];

    public static void Add(PurchaseOrder order)
    {
        Owe(Coins, order.Coins);
        if (JsonReading.Parse(order.Goods ?? "{}") is not JsonObject goods)
            return;

        foreach (var (_, name) in Boosters)
            Owe(name, goods.Long(name));
    }

    public static void Deliver()
    {
        DeliverBoosters();
        if (Take(Coins) is > 0 and var coins)
            CurrencyManager.AddCoins(coins, triggerUpdate: true, updateBackend: true);
    }

    public static void DeliverBoosters()
    {
        foreach (var (type, name) in Boosters)
        {
            if (Take(name) is > 0 and var amount)
                CurrencyManager.AddBoosters(type, amount, triggerUpdate: true, updateBackend: true);
        }
    }

    private static long Owed(string name) => long.TryParse(Preferences.GetString(KeyPrefix + name), out var amount) ? amount : 0;

    private static void Owe(string name, long amount)
    {
        if (amount > 0)
            Preferences.SetString(KeyPrefix + name, $"{Owed(name) + amount}");
    }

    // Not saved here: the credit that follows writes itself and this to disk in one go.
    private static long Take(string name)
    {
        var amount = Owed(name);
        Preferences.DeleteKey(KeyPrefix + name);
        return amount;
    }
}
