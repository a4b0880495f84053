using System.Text.RegularExpressions;

namespace Kestrelby.Game.Services.Shop;

/// <summary>The shop's view of one store product.</summary>
public sealed partial class IAPDravikProduct(StoreProduct product)
{
    public const string NoPrice = "N/A";

    public StoreProduct RealProduct => product;
    public string ProductId => product.Id;
    public string CurrencyCode => product.CurrencyCode;
    public string Price => PriceText;
    public string PriceText => product.LocalizedPriceText is { } text ? WithoutZeroFraction(text) : NoPrice;

    /// <summary>Null when the store does not know the id, or is not available.</summary>
    public static IAPDravikProduct? Find(string productId) =>
        PlatformServices.Store is { IsAvailable: true } store && store.Find(productId) is { } found ? new(found) : null;

    /// <summary>The price to show, with the blanks that the font lacks made plain.</summary>
    public static string DisplayPrice(IAPDravikProduct? product) =>
        product?.PriceText.Replace('\u2007', ' ').Replace('\u3000', ' ') ?? NoPrice;

    public static string WithoutZeroFraction(string price) => ZeroFraction().Replace(price, "");

    [GeneratedRegex(@"[.,]00(?=\D*$)")]
    private static partial Regex ZeroFraction();
}
