/*
 * Sells a fixed list of products through a confirmation dialog. Find turns a product id into a
 * priced product, and Purchase relies on it to refuse unknown ids before any dialog is placed.
 * Every outcome reaches the caller through done, as a success flag and an optional message.
 */
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Shop;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>Stands in for the app store with a price list and a dialog. No money changes hands.</summary>
public sealed class PretendStore : IStore
{
    private static readonly Dictionary<string, decimal> Prices = new()
    {
        ["kestrelby_coinpack_1"] = 0.99m,
        ["kestrelby_coinpack_3"] = 2.99m,
        ["kestrelby_coinpack_4"] = 4.99m,
        ["kestrelby_coinpack_5"] = 9.99m,
        ["kestrelby_coinpack_6"] = 19.99m,
        ["kestrelby_coinpack_7"] = 44.99m,
        ["kestrelby_coinpack_1_sale"] = 0.49m,
        ["kestrelby_coinpack_3_sale"] = 1.99m,
        ["kestrelby_coinpack_4_sale"] = 2.99m,
        ["kestrelby_coinpack_5_sale"] = 5.99m,
        ["kestrelby_bundle_starter"] = 0.99m,
        ["kestrelby_bundle_1"] = 1.49m,
        ["kestrelby_bundle_2"] = 3.49m,
        ["kestrelby_bundle_3"] = 5.99m,
        ["kestrelby_bundle_4"] = 12.99m,
        ["kestrelby_bundle_5"] = 24.99m,
        ["kestrelby_bundle_6"] = 69.99m,
        [Backend.AdFreeSku] = 3.99m,
    };

    public bool IsAvailable => true;

    /// <summary>
    /// The invariant culture keeps the text the same on every device: 44.99 becomes "$44.99", never
    /// "$44,99". An unknown id gives null.
    /// </summary>
    public StoreProduct? Find(string productId) => Prices.TryGetValue(productId, out var price)
        ? new StoreProduct(productId, FormattableString.Invariant($"${price:N2}"), price, "USD")
        : null;

    public void Purchase(PurchaseOrder order, Action<bool, string?> done)
    {
        // Refusals carry a message, but a player who declines in the dialog gives false with null,
        // so callers can tell the two apart. Only the ad-free product is checked for ownership;
        // the others can be bought repeatedly.
        if (Find(order.ProductId) is not { } product)
            Background.Post(() => done(false, $"The store does not sell {order.ProductId}."));
        else if (product.Id == Backend.AdFreeSku && Backend.HasAdFree())
            Background.Post(() => done(false, $"{product.Id} is owned already."));
        else
            StandInHost.Place<PurchaseDialog>("purchase-dialog").Ask(product, paid => done(paid, null));
    }
}
