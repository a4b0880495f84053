/*
 * Works out how many coins the player lacks, asks the backend for the shop, and adds one
 * ProposedOfferItemBox for each pack that Choose picks. The boxes do the selling, sharing this
 * popup's loadingIconCG as their overlay and hiding the popup after a payout. The full shop can be
 * opened instead.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Services.Offers;

/// <summary>Offers a player who is short of coins the packs that would cover the price.</summary>
public sealed class ProposedOffersPopup : Popup
{
    [Authored] public required Template coinsPackBoxPrefab { get; init; }
    [Authored] public required SceneObject itemsContainer { get; init; }
    [Authored] public required UiText descriptionTxt { get; init; }
    [Authored] public required UiGroup loadingIconCG { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        itemsContainer.Clear([]);
    }

    protected override void OnFrame()
    {
        if (Keyboard.BackPressed && !IsHiding)
            Hide();
    }

    /// <summary>The first pack that is enough and the one after it, or else the last alone.</summary>
    public static List<ShopItemResult> Choose(List<ShopItemResult> packs, long remaining) =>
        packs.FindIndex(pack => pack.Coins >= remaining) is >= 0 and var first
            ? [.. packs.Skip(first).Take(2)]
            : [.. packs.TakeLast(1)];

    public void Set(long coinsNeeded)
    {
        // A price of 900 with 300 coins in the wallet leaves 600, which is both the number shown
        // and the least that a pack should hold.
        var remaining = coinsNeeded - CurrencyManager.Coins;
        descriptionTxt.Text = GameHandler.Get("ProposedOffersText")
            .Replace("[NEEDED_COINS]", MetaGameManager.GetPrettyNumber(remaining));
        Backend.GetShop((success, shop) =>
        {
            // With 600 missing, packs of 250, 500, 1000 and 2500 give boxes for 1000 and 2500;
            // with 3000 missing, only 2500 is offered. Choose goes by list order and does not
            // sort. A failed request adds no boxes.
            foreach (var pack in success ? Choose(shop.Items, remaining) : [])
                coinsPackBoxPrefab.Instantiate<ProposedOfferItemBox>(itemsContainer).Set(this, pack);
        });
    }

    public void OnShopClicked()
    {
        PopupHandler.ShowShopPopup();
        Hide();
    }
}
