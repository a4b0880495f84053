/*
 * Presents the current sale and sells it. Being enabled makes it ask Sales; SetSaleCampaign then
 * looks up the product, reads the presentation from the campaign's JSON and starts the countdown,
 * or closes the popup if either is missing. Buy sends the order to the store, and a paid one is
 * marked as bought, paid out and closed. While buying is set, the back key and further purchases
 * are ignored.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Popups.Panels;
using Kestrelby.Game.World.Ambience;

namespace Kestrelby.Game.Services.Offers;

/// <summary>A timed sale of coins: its price beside the regular one, its bonus, and the time that is left.</summary>
public sealed class SalePopup : SceneComponent
{
    private const float TickSeconds = 1;

    private OrvoSalesCampaign? saleCampaign;
    private IAPDravikProduct? product;
    private long coinAmount;
    /// <summary>
    /// Set from the start of a purchase until it fails; after a payment it stays set, so the same
    /// popup cannot order twice.
    /// </summary>
    private bool buying;

    [Authored] public required SceneObject wallet { get; init; }
    [Authored] public required SceneObject sack { get; init; }
    [Authored] public required SceneObject briefcase { get; init; }
    [Authored] public required SceneObject chest { get; init; }
    [Authored] public required SceneObject safe { get; init; }

    [Authored] public required SceneObject bonus { get; init; }
    [Authored] public required UiText percentText { get; init; }
    [Authored] public required SceneObject line { get; init; }
    [Authored] public required ClockRotate clockRotate { get; init; }
    [Authored] public required UiText coinAmountText { get; init; }
    [Authored] public required UiText priceText { get; init; }
    [Authored] public required UiText defaultPriceText { get; init; }
    [Authored] public required UiText timeLeftText { get; init; }

    protected override void OnEnabled() => ShowSale();

    protected override void OnFrame()
    {
        if (Keyboard.BackPressed && !buying)
            Close();
    }

    public void ShowSale() => Sales.Ask(campaign =>
    {
        if (!this.Exists())
            return;

        // Sales may answer twice. A later sale replaces the one on show, but an empty answer
        // closes the popup only if no sale has been set before.
        if (campaign is not null)
            SetSaleCampaign(campaign);
        else if (saleCampaign is null)
            Close();
    });

    public void SetSaleCampaign(OrvoSalesCampaign campaign)
    {
        saleCampaign = campaign;
        // Ends the countdown and clock tasks of an earlier answer, which would otherwise write to
        // the same texts beside the new ones.
        StopAllTasks();
        product = IAPDravikProduct.Find(campaign.AndroidSku);
        if (product is null || JsonReading.Parse(campaign.AppExtra) is not JsonObject extra)
        {
            Close();
            return;
        }

        coinAmount = extra.Long("offer_amount");
        coinAmountText.Text = $"{coinAmount}";
        priceText.Text = IAPDravikProduct.DisplayPrice(product);
        ShowRegularPrice(extra.Text("default_android_sku"));
        SceneObject[] containers = [wallet, sack, briefcase, chest, safe];
        // The order counts from 1: 3 shows the briefcase alone, while 0 or 6 shows no container
        // and so hides the bonus below as well.
        foreach (var (index, container) in containers.Index())
            container.SetActive(index + 1 == extra.Int("sprite_order"));
        bonus.SetActive(containers.Any(container => container.ActiveSelf));
        percentText.Text = $"+{extra.Int("extra_coin_percent")}%";
        Run(CountDown(campaign.Ends));
        Run(clockRotate.Tick());
    }

    public void Buy()
    {
        if (buying || product is null || saleCampaign is not { } campaign)
            return;

        buying = true;
        // The order keeps its own coin amount, and the campaign is held in a local, so a sale that
        // arrives during the purchase changes neither what is paid out nor what is marked as
        // bought.
        var order = new PurchaseOrder(product.ProductId, PaymentExtraData.For(product.ProductId), coinAmount);
        PopupHandler.Instance.ShowLoadingPopup();
        Purchases.Buy(order, paid =>
        {
            PopupHandler.Instance.HideLoadingPopup();
            buying = paid;
            if (!paid)
                return;

            // From here on Sales.Ask treats this sale as none, and the Bought event lets
            // SaleButton drop it.
            Sales.MarkBought(campaign);
            Checkout.PayOut(order.Coins);
            // The popup may be gone by now; the marking and the payout above do not depend on it.
            this.IfExists()?.Close();
        });
    }

    private void Close() => RequireComponent<ClosePopup>().Close();

    private void ShowRegularPrice(string productId)
    {
        // An id that the store does not know shows as N/A; without an id, the price and its line
        // are both hidden.
        defaultPriceText.Text = IAPDravikProduct.DisplayPrice(IAPDravikProduct.Find(productId));
        defaultPriceText.Owner.SetActive(productId.Length > 0);
        line.SetActive(productId.Length > 0);
    }

    private IEnumerator<Wait> CountDown(DateTime ends)
    {
        for (var countingDown = true; countingDown;)
        {
            var left = ends - Clock.LocalNow;
            timeLeftText.Text = Backend.GetTimeLeftString(left);
            // Checked after the text is written, so the first negative time is still passed on for
            // display before the loop ends.
            countingDown = left >= TimeSpan.Zero;
            yield return Yielders.Get(TickSeconds);
        }
    }
}
