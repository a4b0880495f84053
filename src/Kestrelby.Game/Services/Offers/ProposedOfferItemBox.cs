namespace Kestrelby.Game.Services.Offers;

/// <summary>One coin pack of the proposed offers.</summary>
public sealed class ProposedOfferItemBox : SceneComponent
{
    private ProposedOffersPopup proposedOffersPopup = null!;

    [Authored] public required BaseButton buyBtn { get; init; }
    [Authored] public required UiText coinsText { get; init; }
    [Authored] public required UiText buyButtonText { get; init; }
    [Authored] public List<ShopIcon> productIcons { get; init; } = [];

    public ShopItemResult ShopItemResult { get; private set; } = null!;
    public IAPDravikProduct? Product => ShopItemResult.Product;

    public void Set(ProposedOffersPopup popup, ShopItemResult pack)
    {
        (proposedOffersPopup, ShopItemResult) = (popup, pack);
        coinsText.Text = MetaGameManager.GetPrettyNumber(pack.Coins);
        buyButtonText.Text = pack.DisplayPrice;
        productIcons.Find(icon => icon.IsInside(pack.Coins))?.iconObject.SetActive(true);
        buyBtn.AddListener(ListenerType.OnClick, OnBuyClicked);
    }

    public void OnBuyClicked()
    {
        var overlay = proposedOffersPopup.loadingIconCG;
        Checkout.Begin(ShopItemResult, overlay, paid => Checkout.Lift(overlay, linger: paid, paid ? PayOut : null));
    }

    private void PayOut()
    {
        Checkout.PayOut(ShopItemResult.Coins);
        proposedOffersPopup.Hide();
    }
}
