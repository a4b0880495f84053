/*
 * Fetches the catalogue when it is enabled, fills rows for the bundles and packs, and shows those
 * meant for the front page until the player asks for more. Rows live in two lists, packages and
 * items, through which they are toggled and destroyed. Until the catalogue arrives they are
 * transparent and locked. The overlay loadingIconCG is shared with the rows, which lift it after a
 * purchase. Show and the end of hiding call ShopSurroundings as a pair, to clear the screen and
 * restore it.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.Services.Shop.Rows;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Services.Shop;

/// <summary>The shop: bundles, coin packs and the ad-free product, of which only the front page shows at first.</summary>
public sealed class ShopPopup : Popup
{
    public const string SEASONPASS_SEASON_LOCPARAM = "SEASON";

    private const float RowsFadeSeconds = 1;
    private const float OverlayFadeSeconds = 0.3f;
    private const float ScrollSeconds = 0.4f;

    private bool showingAllOffers;

    public enum OpeningState { Open, Closed, Opening }

    [Authored] public required UiGroup ShopItemsCG { get; init; }
    [Authored] public required UiGroup loadingIconCG { get; init; }
    [Authored] public required Template shopPackagePrefab { get; init; }
    [Authored] public SceneObject? shopPackageParent { get; init; }
    [Authored] public required Template ShopItemPrefab { get; init; }
    [Authored] public SceneObject? ShopItemParent { get; init; }

    /// <summary>Fixed coin rows, for a shop without <see cref="ShopItemParent"/>.</summary>
    [Authored] public ShopItem[] ShopItems { get; init; } = [];

    [Authored] public required ShopItem adFreeItem { get; init; }
    [Authored] public SceneObject? offerItem { get; init; }
    [Authored] public required SceneObject separator { get; init; }
    [Authored] public required SceneObject moreOffersPanel { get; init; }
    [Authored] public required UiScrollView scrollRect { get; init; }
    [Authored] public required UiText CoinsAmountText { get; init; }
    [Authored] public required UiText SeeMoreText { get; init; }
    [Authored] public List<ShopPackageImage> imageReferences { get; init; } = [];
    [Authored] public SceneObject? ShopBestValue { get; init; }
    [Authored] public SceneObject? ShopMostPopular { get; init; }
    [Authored] public UiButton? adVideoButton { get; init; }
    [Authored] public SceneObject? fadeImage { get; init; }

    /// <summary>Stays hidden in play, as no season is on sale.</summary>
    [Authored] public SceneObject? seasonpassBox { get; init; }

    [Authored] public UiText? seasonpassUnlockTxt { get; init; }
    [Authored] public UiText? seasonpassPriceTxt { get; init; }

    /// <summary>
    /// This class sets it to Open only when the catalogue has arrived, not when the popup is shown,
    /// and back to Closed once hiding has finished.
    /// </summary>
    public static OpeningState OpenState { get; set; } = OpeningState.Closed;

    public UiText? TitleText => popupTemplate.IfExists()?.BannerTitleComponent;
    public List<ShopItem> items { get; } = [];
    public List<ShopPackage> packages { get; } = [];

    /// <summary>
    /// Reads the two lists anew at each use, bundles first. The ad-free row and the fixed ShopItems
    /// are in neither list, so they are not toggled or destroyed with the others.
    /// </summary>
    private IEnumerable<ShopRow> Rows => packages.Concat<ShopRow>(items);

    protected override void OnEnabled()
    {
        (ShopItemsCG.Alpha, ShopItemsCG.Interactable) = (0, false);
        ShowDecorations(false);
        Backend.GetShop((success, shop) =>
        {
            if (success)
                UpdateShopItems(shop);
        });
    }

    /// <summary>
    /// Read at each fixed tick, so a payout shows in the counter without a signal.
    /// </summary>
    protected override void OnFixedTick() => CoinsAmountText.Text = ShopSurroundings.CoinsText;

    public override void Show()
    {
        base.Show();
        ShopSurroundings.StepAside();
    }

    public void ButtonHide() => Hide();

    public void ClickedShowMoreOffers()
    {
        // Flipped first, as ShowRows and the button's text both depend on the new state.
        showingAllOffers = !showingAllOffers;
        Run(ShowRows());
        scrollRect.Stop();
        Tween.Value(scrollRect, scrollRect.NormalizedPosition.Y, 1, ScrollSeconds, ScrollTo);
        SeeMoreText.Term = showingAllOffers ? "ShopSeeLessOffers" : "ShopSeeMoreOffers";
        moreOffersPanel.SetActive(false);
    }

    public void ClickedCompletOffers() => Log.Info("Clicked complete offers");

    public void PurchasePass() => Log.Info("Clicked purchase pass");

    public void SetAdAvailability(bool available)
    {
        adVideoButton.IfExists()?.Interactable = available;
        fadeImage.IfExists()?.SetActive(!available);
    }

    protected override void OnFinishHideAction()
    {
        base.OnFinishHideAction();
        ShopSurroundings.ComeBack();
        OpenState = OpeningState.Closed;
    }

    private void UpdateShopItems(ShopResults shop)
    {
        OpenState = OpeningState.Open;
        // The objects go before the lists are cleared, since Rows finds them through the lists.
        // This matters when the catalogue is loaded a second time.
        foreach (var row in Rows)
            row.Owner.Destroy();
        packages.Clear();
        items.Clear();
        if (shopPackageParent.Exists())
            BuildBundleRows(shop.PackageItems, shopPackageParent);
        BuildCoinRows(shop.Items);
        foreach (var row in Rows)
            row.Owner.SetActive(row.Entry!.VisibleOnFrontpage);
        // Rows were switched just above, so an inactive one means there is more to show. With 4 of
        // 6 rows on the front page the panel appears; with all 6 there it stays hidden.
        moreOffersPanel.SetActive(Rows.Any(row => !row.Owner.ActiveSelf));
        scrollRect.NormalizedPosition = Vector2.UnitY;

        ShopItemsCG.Interactable = true;
        Tween.Alpha(ShopItemsCG, 1, RowsFadeSeconds);
        // The pointer is freed at once, while the overlay is still fading; the decorations wait
        // until it is gone.
        loadingIconCG.BlocksPointer = false;
        Tween.Alpha(loadingIconCG, 0, OverlayFadeSeconds).OnComplete(() => ShowDecorations(true));
    }

    private void BuildBundleRows(List<ShopItemPackageResult> bundles, SceneObject parent)
    {
        // Bundles of equal order keep their sequence, as OrderBy is stable.
        foreach (var bundle in bundles.OrderBy(bundle => bundle.Order))
        {
            var row = shopPackagePrefab.Instantiate<ShopPackage>(parent);
            row.UpdateParameters(bundle, this);
            // The row must be filled before this test, since UpdateParameters works out
            // AlreadyPurchased.
            if (row.AlreadyPurchased)
                row.Owner.Destroy();
            else
                packages.Add(row);
        }

        offerItem.IfExists()?.SetActive(FirebaseManager.GetRemoteConfigBoolValue(FirebaseRemoteConfigFields.OfferwallEnabled));
        separator.MoveToLastSibling();
    }

    private void BuildCoinRows(List<ShopItemResult> packs)
    {
        if (ShopItemParent.Exists())
            items.AddRange(packs.Select(_ => ShopItemPrefab.Instantiate<ShopItem>(ShopItemParent)));
        // Rows made from the prefab match the packs in number. Fixed rows may not: Zip stops at
        // the shorter side, so with 4 rows and 6 packs the last 2 packs are not shown.
        foreach (var (row, pack) in (items.Count > 0 ? items : [.. ShopItems]).Zip(packs))
        {
            row.UpdateParameters(pack, loadingIconCG);
            row.SetCoinIcon(pack.Coins);
        }

        adFreeItem.UpdateParameters(Backend.GetAdFreeProduct(), loadingIconCG);
        adFreeItem.Owner.MoveToLastSibling();
    }

    private IEnumerator<Wait> ShowRows()
    {
        // Only unfolding waits a frame. The flag is read again after the wait, so a click in
        // between decides what shows.
        if (showingAllOffers)
            yield return Wait.NextFrame;
        foreach (var row in Rows)
            row.Owner.SetActive(showingAllOffers || row.Entry!.VisibleOnFrontpage);
    }

    private void ScrollTo(float height) => scrollRect.NormalizedPosition = new(0, height);

    private void ShowDecorations(bool shown)
    {
        ShopBestValue.IfExists()?.SetActive(shown);
        ShopMostPopular.IfExists()?.SetActive(shown);
    }
}
