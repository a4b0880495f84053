/*
 * Fills one box with a coin pack or a bundle and sells it. Set has to run before anything else is
 * used, because the popup, the entry and the click listener are all put in place there. A click
 * goes through Checkout.Begin to the store and ends in Checkout.Lift, which calls PayOut only for
 * a paid purchase. The loading overlay belongs to the popup, not to the box.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.Services.Shop.Rows;
using Kestrelby.Game.UI.Buttons;

namespace Kestrelby.Game.Services.Offers;

/// <summary>One box of the proposed offers, which sells a coin pack or a bundle.</summary>
public sealed class ProposedOfferItemBox : SceneComponent
{
    private ProposedOffersPopup proposedOffersPopup = null!;
    private ShopEntry entry = null!;
    private long coins;

    [Authored] public required BaseButton buyBtn { get; init; }
    [Authored] public required UiText coinsText { get; init; }
    [Authored] public required UiText buyButtonText { get; init; }
    [Authored] public List<ShopIcon> productIcons { get; init; } = [];
    [Authored] public required SceneObject boostersContainer { get; init; }
    [Authored] public required UiText revealText { get; init; }
    [Authored] public required UiText sunText { get; init; }
    [Authored] public required UiText birdsText { get; init; }
    [Authored] public required UiText flowerText { get; init; }
    [Authored] public SceneObject? enoughRibbon { get; init; }
    [Authored] public SceneObject? moreRibbon { get; init; }
    [Authored] public SceneObject? ribbon { get; init; }
    [Authored] public UiText? ribbonText { get; init; }
    [Authored] public AudioClip? boughtClip { get; init; }

    /// <summary>
    /// Null when the box holds a bundle, just as the property below is null for a coin pack.
    /// </summary>
    public ShopItemResult? ShopItemResult => entry as ShopItemResult;
    public ShopItemPackageResult? ShopItemPackageResult => entry as ShopItemPackageResult;
    public IAPDravikProduct? Product => entry.Product;

    private UiGroup loadingCG => proposedOffersPopup.loadingIconCG;

    public void Set(ProposedOffersPopup popup, ShopItemResult pack)
    {
        Offer(popup, pack, pack.Coins);
        // A coin pack has no boosters to list, so their whole container goes.
        boostersContainer.SetActive(false);
    }

    public void Set(ProposedOffersPopup popup, ShopItemPackageResult bundle)
    {
        Offer(popup, bundle, bundle.CoinsAmount);
        ShowBooster(revealText, bundle.RevealAmount);
        ShowBooster(sunText, bundle.SunAmount);
        ShowBooster(birdsText, bundle.BirdsAmount);
        ShowBooster(flowerText, bundle.FlowerAmount);
    }

    /// <summary>
    /// A paid purchase keeps the overlay up for one second more before it fades and PayOut runs; a
    /// failed one fades at once with nothing to follow. If the overlay is gone by then, Lift
    /// delivers the owed goods itself and PayOut is not called.
    /// </summary>
    public void OnBuyClicked() =>
        Checkout.Begin(entry, loadingCG, paid => Checkout.Lift(loadingCG, linger: paid, paid ? PayOut : null));

    private static void ShowBooster(UiText count, long amount) => ShopPackage.Fill(count.Owner.Parent!, count, amount);

    private void Offer(ProposedOffersPopup popup, ShopEntry offered, long offeredCoins)
    {
        (proposedOffersPopup, entry, coins) = (popup, offered, offeredCoins);
        coinsText.Text = MetaGameManager.GetPrettyNumber(coins);
        buyButtonText.Text = entry.DisplayPrice;
        // Lights the first icon whose range holds the amount; if none does, the icons stay as they
        // were.
        productIcons.Find(icon => icon.IsInside(coins))?.iconObject.SetActive(true);
        buyBtn.AddListener(ListenerType.OnClick, OnBuyClicked);
    }

    private void PayOut()
    {
        // The coins fly in a task run by CurrencyManager, so hiding the popup straight after does
        // not cut the payout short.
        Checkout.PayOut(coins);
        proposedOffersPopup.Hide();
    }
}
