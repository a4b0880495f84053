/*
 * Sells the ad-free product: the first frame fetches it and shows its price, a click hands it to
 * Checkout with the loading overlay, and PurchaseEnded takes the result. The flag canClick stays
 * false until the product is set and again while a purchase runs, so clicks in between are
 * ignored.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Services.Offers;

/// <summary>Offers the ad-free product after an interstitial.</summary>
public sealed class NoAdsPopup : Popup
{
    private ShopItemResult sir = null!;
    private bool canClick;

    [Authored] public required UiGroup loadingCG { get; init; }
    [Authored] public required UiText buttonText { get; init; }

    protected override void OnFirstFrame()
    {
        sir = Backend.GetAdFreeProduct();
        buttonText.Text = sir.DisplayPrice;
        canClick = true;
    }

    protected override void OnFrame()
    {
        if (Keyboard.BackPressed && IsOnFocus)
            Hide();
    }

    public void ClickedPurchase()
    {
        if (!canClick)
            return;

        canClick = false;
        Checkout.Begin(sir, loadingCG, PurchaseEnded);
    }

    private void PurchaseEnded(bool paid)
    {
        if (paid)
        {
            Orvo.TrackEvent("bought_adfree_popup");
            if (PuzzleUIHandler.Instance.Exists())
                Data.Purchases++;
        }

        if (!this.Exists())
            return;

        // The fade-in that Checkout.Begin started may still be running and would overwrite the
        // alpha set below. A failed purchase allows another click, a paid one does not.
        Tween.Cancel(loadingCG);
        (loadingCG.Alpha, loadingCG.BlocksPointer, canClick) = (0, false, !paid);
        if (paid)
            Hide();
    }
}
