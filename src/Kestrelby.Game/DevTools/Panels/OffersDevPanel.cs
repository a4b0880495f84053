/*
 * Opens offers, the shop and the prize wheel from a panel that removes itself as it does so. The
 * offers and the shop go through Open, which shows the popup and then hands it to the caller's
 * fill action. Both wheels go through OpenWheel, which first checks the state of the puzzle.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.PrizeWheel;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Offers;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.DevTools.Panels;

/// <summary>Shows the offers that the server's content leaves switched off.</summary>
public sealed class OffersDevPanel : SceneComponent
{
    [Authored] public required CrossPromoTask Promotion { get; init; }

    protected override void OnFirstFrame() => Promotion.ShowName("Another game");

    public void ProposePacks(int missing) => Propose(popup => popup.Set(CurrencyManager.Coins + missing));

    /// <summary>
    /// The popup is already open when the shop's answer arrives, and the boxes are added then.
    /// </summary>
    public void ProposeBundles() => Propose(popup => Backend.GetShop((_, shop) =>
    {
        popup.descriptionTxt.Text = "Bundles in place of coin packs";
        // Only bundles marked as most popular or most valuable get a box.
        foreach (var bundle in shop.PackageItems.Where(bundle => bundle.MostPopular || bundle.MostValueable))
            popup.coinsPackBoxPrefab.Instantiate<ProposedOfferItemBox>(popup.itemsContainer).Set(popup, bundle);
    }));

    public void ShowWholeShop() => Open<ShopPopup>(StringRepo.Popups.ShopPopupScene, shop =>
    {
        shop.seasonpassBox.IfExists()?.SetActive(true);
        shop.offerItem.IfExists()?.SetActive(true);
    });

    public void ShowWheel() => OpenWheel(null);

    /// <summary>
    /// The magnets are enabled in the continuation, because the wheel's areas are looked up through
    /// its handler's instance.
    /// </summary>
    public void ShowMagnetWheel() => OpenWheel(() =>
        WheelHandler.instance.IfExists()?.Controller.WheelAreas.ForEach(area => area.Symbol.EnableMagnetClick()));

    private void Propose(Action<ProposedOffersPopup> fill) => Open(StringRepo.Popups.ProposedOffersPopupScene, fill);

    /// <summary>
    /// T must be a component of the popup that the scene brings.
    /// </summary>
    private void Open<T>(string scene, Action<T> fill) where T : Popup
    {
        // The panel goes first; the callback works on the popup and does not need it.
        Owner.Destroy();
        PopupHandler.Show(scene, scene, isScene: true, popup =>
        {
            // If no popup came of it, fill is not run.
            if (popup.Exists())
                fill(popup.RequireComponent<T>());
        });
    }

    private void OpenWheel(Action? then)
    {
        Owner.Destroy();
        // Without a puzzle, or during its win animation or a booster, the panel closes and no
        // wheel appears.
        if (BasePuzzleHandler.Instance.IfExists() is { playingWinAnimation: false } && !Booster.isShowingBooster)
            WheelHandler.Show(then);
    }
}
