namespace Kestrelby.Game.Services.Shop;

/// <summary>A product as the store lists it. The price text is null when the store gives no details.</summary>
public sealed record StoreProduct(string Id, string? LocalizedPriceText, decimal Price, string CurrencyCode);

/// <summary>What the game asks the store for. <paramref name="Goods"/> is the JSON of a bundle or a sale.</summary>
public sealed record PurchaseOrder(string ProductId, PaymentExtraData Context, long Coins, string? Goods = null);

/// <summary>The app store.</summary>
public interface IStore
{
    bool IsAvailable { get; }

    StoreProduct? Find(string productId);

    /// <summary>Answers once, on a later frame; a failure that was not the player's own choice comes with a message.</summary>
    void Purchase(PurchaseOrder order, Action<bool, string?> done);
}
