/*
 * Checks how prices are written, that the shop's products are known to the store, and that the
 * ad-free purchase behaves. The price test needs only a product object; the others ask the Backend
 * inside a running game and press the buttons of the store's dialog.
 */
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.Tests.Server;

namespace Kestrelby.Game.Tests.Services;

public sealed class CatalogueTests
{
    /// <summary>
    /// The fraction goes only when it is zero, whichever sign the currency uses for it. In "¥1,000"
    /// the comma groups thousands, so the three zeros after it stay.
    /// </summary>
    [Theory]
    [InlineData("$1,000.00", "$1,000")]
    [InlineData("1.000,00 €", "1.000 €")]
    [InlineData("¥1,000", "¥1,000")]
    [InlineData("$1,000.99", "$1,000.99")]
    [InlineData(null, "N/A")]
    public void OnlyAZeroFractionIsStripped(string? price, string shown) =>
        Assert.Equal(shown, new IAPDravikProduct(new StoreProduct("id", price, 0, "USD")).PriceText);

    [Fact]
    public void TheStoreKnowsAllOfTheBuiltInCatalogue() => Client.Play(client =>
    {
        var (_, shop) = client.Ask<bool, ShopResults>(Backend.GetShop);
        Assert.Equal((6, 7), (shop.Items.Count, shop.PackageItems.Count));
        // A discount of 0 would advertise a sale that saves nothing.
        Assert.All(shop.Items, pack => Assert.InRange(pack.Discount.PercentDiscount, 1, 100));
        Assert.All(shop.PackageItems, bundle => Assert.NotNull(bundle.Product));
        Assert.Equal("kestrelby_bundle_starter", shop.PackageItems.Single(bundle => bundle.OneTime).AndroidSku);
        Assert.Equal("1 USD", Purchases.GetSavings("kestrelby_coinpack_3", "kestrelby_coinpack_3_sale"));
    });

    [Fact]
    public void AdFreeIsOwnedOnlyAfterBuyAndIsSoldOnce() => Client.Play(client =>
    {
        Assert.False(Buy(pressing: "Cancel"));
        Assert.False(Backend.HasAdFree());
        Assert.True(Buy(pressing: "Buy"));
        Assert.True(Backend.HasAdFree());
        // Nothing is pressed here: for a product already owned the refusal has to come without the
        // player's help, or Ask would get no answer.
        Assert.False(Buy(pressing: null));
        client.Driver.TakeErrors();

        bool Buy(string? pressing) => client.Ask<bool>(done =>
        {
            client.Driver.Step();
            Backend.GetAdFreeProduct().Purchase(PaymentExtraData.For(Backend.AdFreeSku), done);
            if (pressing is not null)
                client.Driver.Tap(pressing);
        });
    });
}
