/*
 * Reads a bundle from JSON, can scale its contents, and turns it into a purchase order. The order
 * carries both the coins and the JSON text, so Adjust rewrites the properties and the text
 * together to keep them in step. Parsing ends with ReadListing, which fills the shared fields and
 * looks up the store products.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Services.Shop;

/// <summary>One bundle of coins and boosters in the shop.</summary>
public sealed class ShopItemPackageResult : ShopEntry
{
    public int Order { get; init; }
    public string I2Name { get; init; } = "";
    public long CoinsAmount { get; private set; }
    public long RevealAmount { get; private set; }
    public long SunAmount { get; private set; }
    public long BirdsAmount { get; private set; }
    public long FlowerAmount { get; private set; }
    public bool OneTime { get; init; }
    public string Image { get; init; } = "";
    public string jsonText { get; private set; } = "";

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

    /// <summary>Scales every amount, rounding up.</summary>
    public void Adjust(float factor)
    {
        // If the text does not hold an object, a new one is used, which then carries only the five
        // amounts. The present amounts are scaled, so a second call works on the result of the
        // first.
        var json = JsonReading.Parse(jsonText) as JsonObject ?? [];
        CoinsAmount = Scale("coins_amount", CoinsAmount);
        RevealAmount = Scale("reveal_amount", RevealAmount);
        SunAmount = Scale("sun_amount", SunAmount);
        BirdsAmount = Scale("birds_amount", BirdsAmount);
        FlowerAmount = Scale("flower_amount", FlowerAmount);
        jsonText = json.ToJsonString();

        long Scale(string key, long amount)
        {
            // The decimal factor avoids a false round-up: 10 times 1.1f gives 11, whereas in
            // double the float's tiny excess would make it 12. An amount of 5 at 1.5 becomes 8,
            // and zero or less stays as it is.
            var scaled = amount > 0 ? (long)Math.Ceiling(amount * (decimal)factor) : amount;
            json[key] = scaled.ToString(CultureInfo.InvariantCulture);
            return scaled;
        }
    }

    protected override PurchaseOrder OrderOf(string productId, PaymentExtraData context) =>
        new(productId, context, CoinsAmount, jsonText);
}
