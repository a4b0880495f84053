namespace Kestrelby.Game.Services.Shop;

/// <summary>One coin pack of the shop, or the ad-free product.</summary>
public sealed class ShopItemResult : ShopEntry
{
    public bool Sale { get; init; }
    public long Coins { get; init; }

    public static ShopItemResult ParseFirebaseJson(JsonObject json)
    {
        var pack = new ShopItemResult { Coins = json.Long("coins") };
        pack.ReadListing(json);
        return pack;
    }
}
