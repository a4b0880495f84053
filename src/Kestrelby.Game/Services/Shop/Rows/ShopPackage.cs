/*
 * Fills a bundle's row from the catalogue, sells it through the base row, and pays out its coins
 * when the purchase succeeds. The popup must call UpdateParameters first, then read
 * AlreadyPurchased to decide whether the row stays. A paid one-time bundle takes itself out of the
 * popup's list and destroys its own object.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.Services.Shop.Rows;

/// <summary>The row of a bundle of coins and boosters.</summary>
public sealed class ShopPackage : ShopRow
{
    private const float FadeSeconds = 0.3f;
    private const string StarterTerm = "KESTRELBY_STARTER_PACK";

    private ShopPopup shopPopup = null!;

    /// <summary>
    /// The order matters: Wear uses the value as the index into Backgrounds, so Starter, the fourth
    /// member, lights Backgrounds[3].
    /// </summary>
    private enum Look { Plain, MostPopular, MostValuable, Starter }

    [Authored] public required UiText PackageNameText { get; init; }
    [Authored] public required UiText CoinsAmountText { get; init; }
    [Authored] public required UiText RevealAmountText { get; init; }
    [Authored] public required UiText SunAmountText { get; init; }
    [Authored] public required UiText BirdsAmountText { get; init; }
    [Authored] public required UiText FlowerAmountText { get; init; }
    [Authored] public required SceneObject RevealCell { get; init; }
    [Authored] public required SceneObject SunCell { get; init; }
    [Authored] public required SceneObject BirdsCell { get; init; }
    [Authored] public required SceneObject FlowerCell { get; init; }
    [Authored] public required SceneObject LeftParent { get; init; }

    /// <summary>Plain, most popular, most valuable, starter pack.</summary>
    [Authored] public required SceneObject[] Backgrounds { get; init; }

    /// <summary>Most popular, most valuable.</summary>
    [Authored] public required SceneObject[] PriceBanners { get; init; }

    [Authored] public required UiGroup cg { get; init; }

    public ShopItemPackageResult ShopItemPackageResult { get; private set; } = null!;
    public bool AlreadyPurchased { get; private set; }

    public override ShopEntry? Entry => ShopItemPackageResult;

    protected override void OnEnabled()
    {
        // The row lets clicks pass until the fade has ended, so it cannot be bought while it is
        // still appearing.
        cg.BlocksPointer = false;
        Tween.Alpha(cg, 1, FadeSeconds).From(0).OnComplete(() => cg.BlocksPointer = true);
    }

    public void UpdateParameters(ShopItemPackageResult bundle, ShopPopup popup)
    {
        (ShopItemPackageResult, shopPopup, loadingCG) = (bundle, popup, popup.loadingIconCG);
        var coins = MetaGameManager.GetPrettyNumber(bundle.CoinsAmount);
        // Figure spaces (U+2007) and ideographic spaces (U+3000) in the pretty number become plain
        // spaces.
        CoinsAmountText.Text = "x" + coins.Replace('\u2007', ' ').Replace('\u3000', ' ');
        Fill(RevealCell, RevealAmountText, bundle.RevealAmount);
        Fill(SunCell, SunAmountText, bundle.SunAmount);
        Fill(BirdsCell, BirdsAmountText, bundle.BirdsAmount);
        Fill(FlowerCell, FlowerAmountText, bundle.FlowerAmount);
        PackageNameText.Text = GameHandler.Get(bundle.I2Name);
        // The badges take precedence in this order, so a bundle flagged both popular and valuable
        // looks popular. The starter pack has no flag: it is known by its translated name, which
        // must equal the translation of the starter term.
        Wear(bundle.MostPopular ? Look.MostPopular
            : bundle.MostValueable ? Look.MostValuable
            : PackageNameText.Text == GameHandler.Get(StarterTerm) ? Look.Starter
            : Look.Plain);
        PriceText.Text = bundle.DisplayPrice;
        // Only a one-time bundle can count as already bought, and only when its product was found,
        // as the record is kept by product id.
        AlreadyPurchased = bundle is { OneTime: true, Product: { } product }
            && Purchases.WasProductAlreadyBought(product.ProductId);
        if (popup.imageReferences.Find(image => image.ImageName == bundle.Image) is { } picture)
            LeftParent.FindChild(picture.GameObjectName)?.SetActive(true);
    }

    protected override void PurchaseEnded(bool paid)
    {
        Checkout.Lift(loadingCG, linger: true, paid ? PayOut : null);
        if (paid)
            return;

        // Without a payout nothing else reports the end, so a failed purchase frees the pointer
        // and reports here.
        loadingCG.IfExists()?.BlocksPointer = false;
        ReportFinished();
    }

    /// <summary>
    /// An amount of zero still writes "x0", but the cell that holds it is hidden.
    /// </summary>
    internal static void Fill(SceneObject cell, UiText text, long amount)
    {
        text.Text = $"x{amount}";
        cell.SetActive(amount > 0);
    }

    private void Wear(Look look)
    {
        foreach (var (index, background) in Backgrounds.Index())
            background.SetActive(index == (int)look);
        PriceBanners[0].SetActive(look == Look.MostPopular);
        PriceBanners[1].SetActive(look == Look.MostValuable);
    }

    private void PayOut()
    {
        Checkout.PayOut(ShopItemPackageResult.CoinsAmount, ReportFinished);
        if (!ShopItemPackageResult.OneTime)
            return;

        // The row leaves the list before it is destroyed; otherwise the popup's next toggle of
        // offers would still reach it.
        shopPopup.packages.Remove(this);
        Owner.Destroy();
    }
}
