/*
 * Builds the JSON texts that RemoteConfigDefaults puts in its table for the shop. Each property
 * makes its entries with CoinPack, Bundle or plain objects and has List turn them into the text of
 * an array. The text is built anew on each read, and nothing is kept between reads.
 */
using System.Text.Json.Nodes;

namespace Kestrelby.Game.Services.Config;

/// <summary>The shop's built-in lists, as the JSON text that remote configuration carries.</summary>
internal static class DefaultCatalogue
{
    /// <summary>
    /// The number goes into the product ids and does not give the position, so the gap at 2 is no
    /// missing entry. Renumbering a pack would change which product it sells.
    /// </summary>
    public static string CoinPacks => List(
        CoinPack(1, coins: 200, onStartPage: true),
        CoinPack(3, coins: 800, onStartPage: true),
        CoinPack(4, coins: 1500),
        CoinPack(5, coins: 3500),
        CoinPack(6, coins: 8000, hasSale: false),
        CoinPack(7, coins: 20000, hasSale: false));

    /// <summary>
    /// The boosters are given in the order reveal, sun, birds, flower, so (3, 0, 0, 0) is three
    /// reveals.
    /// </summary>
    public static string Bundles => List(
        Bundle(0, coins: 200, boosters: (1, 1, 0, 0), onStartPage: true),
        Bundle(1, coins: 200, boosters: (3, 0, 0, 0), onStartPage: true),
        Bundle(2, coins: 800, boosters: (1, 1, 0, 0), onStartPage: true),
        Bundle(3, coins: 1500, boosters: (1, 1, 1, 0), mostPopular: true),
        Bundle(4, coins: 3500, boosters: (4, 4, 4, 0)),
        Bundle(5, coins: 8000, boosters: (4, 4, 4, 4)),
        Bundle(6, coins: 20000, boosters: (20, 20, 20, 20), bestValue: true));

    // The table also names a second catalogue, which this game never reads.
    public static string OtherCoinPacks => List(
        new JsonObject { ["coins"] = 1500, ["android_sku"] = "ponderell_coinpack_1" },
        new JsonObject { ["coins"] = 100000, ["android_sku"] = "ponderell_coinpack_2" });

    public static string OtherBundles => List(new JsonObject { ["order"] = 1, ["android_sku"] = "ponderell_bundle_1" });

    /// <summary>
    /// A JSON node can have only one parent, so the entries must be new objects on each call and
    /// cannot be shared between lists.
    /// </summary>
    private static string List(params JsonNode[] entries) => new JsonArray(entries).ToJsonString();

    /// <summary>
    /// Pack 3 gets "kestrelby_coinpack_3" and the sale id "kestrelby_coinpack_3_sale". Pack 6 has
    /// no sale, so its sale id repeats the ordinary one and a reader finds a product id in both
    /// fields.
    /// </summary>
    private static JsonObject CoinPack(int number, int coins, bool onStartPage = false, bool hasSale = true) => new()
    {
        ["coins"] = coins,
        ["ios_sku"] = $"KestrelbyCoinPack{number}",
        ["android_sku"] = $"kestrelby_coinpack_{number}",
        ["ios_sku_sale"] = $"KestrelbyCoinPack{number}{(hasSale ? "Sale" : "")}",
        ["android_sku_sale"] = $"kestrelby_coinpack_{number}{(hasSale ? "_sale" : "")}",
        ["visible_on_startpage"] = Flag(onStartPage),
    };

    /// <summary>Number 0 is the starter pack, which is sold once.</summary>
    private static JsonObject Bundle(
        int number, int coins, (int Reveal, int Sun, int Birds, int Flower) boosters,
        bool onStartPage = false, bool mostPopular = false, bool bestValue = false)
    {
        // Number 0 gives order 1, "kestrelby_bundle_starter" and one_time 1. Number 3 gives order
        // 4, "kestrelby_bundle_3" and one_time 0.
        var starter = number == 0;
        var name = starter ? "Starter" : $"{number}";
        return new JsonObject
        {
            ["order"] = number + 1,
            ["i2_name"] = starter ? "KESTRELBY_STARTER_PACK" : $"KESTRELBY_BUNDLE_{number}",
            ["android_sku"] = $"kestrelby_bundle_{name.ToLowerInvariant()}",
            ["ios_sku"] = $"KestrelbyBundle{name}",
            ["coins_amount"] = coins,
            ["reveal_amount"] = boosters.Reveal,
            ["sun_amount"] = boosters.Sun,
            ["birds_amount"] = boosters.Birds,
            ["flower_amount"] = boosters.Flower,
            ["visible_on_startpage"] = Flag(onStartPage),
            ["one_time"] = Flag(starter),
            ["most_popular"] = Flag(mostPopular),
            ["most_valueable"] = Flag(bestValue),
            ["image"] = $"image_bundle_{name.ToLowerInvariant()}",
        };
    }

    private static int Flag(bool on) => on ? 1 : 0;
}
