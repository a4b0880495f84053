/*
 * Reads a coin pack from one of two JSON forms and turns it into an order for its coins.
 * ParseFirebaseJson makes the texts from the number of coins, while ParseJson takes them from the
 * JSON and also reads the id, sale flag and tag. Both finish with ReadListing, without which the
 * pack would have no skus and no store product.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Services.Shop;

/// <summary>One coin pack of the shop, or the ad-free product.</summary>
public sealed class ShopItemResult : ShopEntry
{
    public long Id { get; init; }
    public bool Sale { get; init; }
    public long Coins { get; init; }
    public string Name { get; init; } = "";
    public string CoinsText { get; init; } = "";

    public static ShopItemResult ParseFirebaseJson(JsonObject json)
    {
        var coins = json.Long("coins");
        var name = MetaGameManager.GetPrettyNumber(coins);
        var pack = new ShopItemResult { Coins = coins, Name = name, CoinsText = $"{name} {GameHandler.Get("Coins")}" };
        pack.ReadListing(json);
        return pack;
    }

    /// <summary>Reads the server's form of a pack, which brings its own texts.</summary>
    public static ShopItemResult ParseJson(JsonObject json)
    {
        var pack = new ShopItemResult
        {
            Id = json.Long("id"),
            Coins = json.Long("coins"),
            Sale = json.Int("sale") == 1,
            Name = json.Text("local_name"),
            TagText = json.Text("local_tag_text"),
            CoinsText = json.Text("local_coins_text"),
        };
        pack.ReadListing(json);
        return pack;
    }

    /// <summary>
    /// Unlike a bundle, a pack sends no JSON text with its order.
    /// </summary>
    protected override PurchaseOrder OrderOf(string productId, PaymentExtraData context) => new(productId, context, Coins);
}
