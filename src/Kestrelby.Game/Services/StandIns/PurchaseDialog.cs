/*
 * Shows a product's price and passes the player's yes or no to the callback given to Ask.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Services.Shop;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>Asks the player to confirm a purchase that costs nothing.</summary>
public sealed class PurchaseDialog : StandInDialog
{
    private Action<bool>? done;

    [Authored] public required UiText Price { get; init; }

    public void Ask(StoreProduct product, Action<bool> onDone)
    {
        done = onDone;
        Price.Text = product.LocalizedPriceText ?? IAPDravikProduct.NoPrice;
    }

    /// <summary>
    /// Close ignores further calls once closing has begun, so a double press answers once, with the
    /// first choice.
    /// </summary>
    public void Answer(bool buy) => Close(() => done?.Invoke(buy));
}
