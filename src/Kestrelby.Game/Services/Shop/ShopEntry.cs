/*
 * Holds the listing and store products of a catalogue entry and starts its purchase. Subclasses
 * parse their own fields and then call ReadListing, whose last step, SetSkus, looks up the
 * products. Purchase needs the regular product; it lets OrderOf build the order from what the
 * subclass sells and passes it to Purchases.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Services.Shop;

/// <summary>What coin packs and bundles have in common: their badges, their product ids and how they are bought.</summary>
public abstract class ShopEntry
{
    public bool MostPopular { get; private set; }
    public bool MostValueable { get; private set; }
    public bool VisibleOnFrontpage { get; private set; }
    public string TagText { get; init; } = "";
    public string AndroidSku { get; private set; } = "";
    public string AndroidSkuSale { get; private set; } = "";
    public string IosSku { get; private set; } = "";
    public string IosSkuSale { get; private set; } = "";
    public IAPDravikProduct? Product { get; private set; }
    public IAPDravikProduct? SaleProduct { get; private set; }

    /// <summary>
    /// Built anew at each read, so it follows products that are found later.
    /// </summary>
    public ShopItemDiscountResult Discount => new(Product, SaleProduct);

    public string DisplayPrice => IAPDravikProduct.DisplayPrice(Product);

    public void SetSkus(string android, string ios, string androidSale, string iosSale)
    {
        (AndroidSku, IosSku, AndroidSkuSale, IosSkuSale) = (android, ios, androidSale, iosSale);
        RetrieveProducts();
    }

    public void RetrieveProducts()
    {
        // Both are looked up again as long as either is missing, so an entry without a sale
        // product repeats the search at each call. Nothing changes while the store is unavailable,
        // so a later call can still fill them in.
        if ((Product is null || SaleProduct is null) && PlatformServices.Store.IsAvailable)
            (Product, SaleProduct) = (IAPDravikProduct.Find(AndroidSku), IAPDravikProduct.Find(AndroidSkuSale));
    }

    public void Purchase(PaymentExtraData context, Action<bool>? callback)
    {
        if (Product is not null)
        {
            Purchases.Buy(OrderOf(Product.ProductId, context), callback);
            return;
        }

        Log.Error($"The store has no product {AndroidSku}.");
        // The caller still gets an answer, though the store was not asked.
        callback?.Invoke(false);
    }

    protected abstract PurchaseOrder OrderOf(string productId, PaymentExtraData context);

    protected void ReadListing(JsonObject json)
    {
        // Only the number 1 sets a badge.
        MostPopular = json.Int("most_popular") == 1;
        MostValueable = json.Int("most_valueable") == 1;
        VisibleOnFrontpage = json.Int("visible_on_startpage") == 1;
        SetSkus(json.Text("android_sku"), json.Text("ios_sku"), json.Text("android_sku_sale"), json.Text("ios_sku_sale"));
    }
}
