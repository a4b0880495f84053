namespace Kestrelby.Game.Services.Shop;

/// <summary>One bundle of coins and boosters in the shop.</summary>
public sealed class ShopItemPackageResult : ShopEntry
{
    public int Order { get; init; }
    public string I2Name { get; init; } = "";
    public long CoinsAmount { get; init; }
    public long RevealAmount { get; init; }
    public long SunAmount { get; init; }
    public long BirdsAmount { get; init; }
    public long FlowerAmount { get; init; }
    public bool OneTime { get; init; }
    public string Image { get; init; } = "";
    public string jsonText { get; init; } = "";

    public static ShopItemPackageResult ParseFirebaseJson(JsonObject json)
    {
        var bundle = new ShopItemPackageResult
        {
            Order = json.IntOrNull("order") ?? 1,
            I2Name = json.Text("i2_name"),
            CoinsAmount = json.Long("coins_amount"),
            RevealAmount = json.Long("reveal_amount"),
            SunAmount = json.Long("sun_amount"),
            BirdsAmount = json.Long("birds_amount"),
            FlowerAmount = json.Long("flower_amount"),
            OneTime = json.Int("one_time") == 1,
            Image = json.Text("image"),
            jsonText = json.ToJsonString(),
        };
        bundle.ReadListing(json);
        return bundle;
    }
}
