namespace Kestrelby.Game.Services.Shop;

/// <summary>How a sale product compares with its regular one; all zero when either is missing.</summary>
public sealed class ShopItemDiscountResult
{
    public ShopItemDiscountResult(IAPDravikProduct? regular, IAPDravikProduct? sale)
    {
        if (regular is not { RealProduct.Price: > 0 } || sale is null)
            return;

        PercentDiscount = (int)Math.Round(sale.RealProduct.Price / regular.RealProduct.Price * 100);
        PriceDiscount = (float)(regular.RealProduct.Price - sale.RealProduct.Price);
        PriceDiscountText = FormattableString.Invariant($"{PriceDiscount} {sale.CurrencyCode}");
    }

    /// <summary>The sale price as a share of the regular one.</summary>
    public int PercentDiscount { get; }

    public float PriceDiscount { get; }
    public string PriceDiscountText { get; } = "";
}
