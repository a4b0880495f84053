using System.Globalization;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Services.Shop;

/// <summary>
/// Buys from the store, and remembers what has been bought. The caller sees to the delivery of <see cref="OwedGoods"/>.
/// </summary>
public static class Purchases
{
    // Two keys, which differ only in the case of the P.
    private const string CompletedSuffix = "_Purchased";
    private const string BoughtSuffix = "_purchased";

    public static void Buy(PurchaseOrder order, Action<bool>? done) => PlatformServices.Store.Purchase(order, (paid, problem) =>
    {
        if (paid)
        {
            OwedGoods.Add(order);
            Preferences.SetInt(order.ProductId + CompletedSuffix, 1);
            SetProductAsAlreadyBought(order.ProductId);
            Preferences.Flush();
        }
        else if (problem is not null)
            Log.Error(problem);
        done?.Invoke(paid);
    });

    public static bool WasProductAlreadyBought(string productId) => Preferences.GetInt(productId + BoughtSuffix) == 1;

    public static void SetProductAsAlreadyBought(string productId)
    {
        Preferences.SetInt(productId + BoughtSuffix, 1);
        Preferences.Save();
    }

    /// <summary>Empty when the store lacks either product.</summary>
    public static string GetSavings(string defaultProductSku, string saleProductSku)
    {
        if (IAPDravikProduct.Find(defaultProductSku) is not { } regular || IAPDravikProduct.Find(saleProductSku) is not { } sale)
            return "";

        var saved = (regular.RealProduct.Price - sale.RealProduct.Price).ToString(CultureInfo.InvariantCulture);
        return $"{IAPDravikProduct.WithoutZeroFraction(saved)} {sale.CurrencyCode}";
    }
}
