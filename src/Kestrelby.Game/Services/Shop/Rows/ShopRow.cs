/*
 * Takes a purchase from the click to the final report: listeners get false when it starts and true
 * when the subclass calls ReportFinished. Subclasses must set loadingCG before a click, and settle
 * the outcome in PurchaseEnded.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.Services.Shop.Rows;

public delegate void PurchaseStatus(bool finished);

/// <summary>A row of the shop, which sells one entry of the catalogue.</summary>
public abstract class ShopRow : SceneComponent
{
    [Authored] public required UiText PriceText { get; init; }

    public event PurchaseStatus? OnPurchasingStatusChangedEvent;

    public abstract ShopEntry? Entry { get; }

    protected UiGroup loadingCG { get; set; } = null!;

    public void ItemClicked()
    {
        // A row that has not been filled has nothing to sell.
        if (Entry is null)
            return;

        OnPurchasingStatusChangedEvent?.Invoke(false);
        Checkout.Begin(Entry, loadingCG, PurchaseEnded);
    }

    protected abstract void PurchaseEnded(bool paid);

    protected void ReportFinished() => OnPurchasingStatusChangedEvent?.Invoke(true);
}
