namespace Kestrelby.Game.Services.Shop;

/// <summary>What coin packs and bundles have in common: their badges and their product ids.</summary>
public abstract class ShopEntry
{
    public bool MostPopular { get; private set; }
    public bool MostValueable { get; private set; }
    public bool VisibleOnFrontpage { get; private set; }
    public string AndroidSku { get; private set; } = "";
    public string AndroidSkuSale { get; private set; } = "";
    public string IosSku { get; private set; } = "";
    public string IosSkuSale { get; private set; } = "";

    public void SetSkus(string android, string ios, string androidSale, string iosSale) =>
        (AndroidSku, IosSku, AndroidSkuSale, IosSkuSale) = (android, ios, androidSale, iosSale);

    protected void ReadListing(JsonObject json)
    {
        MostPopular = json.Int("most_popular") == 1;
        MostValueable = json.Int("most_valueable") == 1;
        VisibleOnFrontpage = json.Int("visible_on_startpage") == 1;
        SetSkus(json.Text("android_sku"), json.Text("ios_sku"), json.Text("android_sku_sale"), json.Text("ios_sku_sale"));
    }
}
