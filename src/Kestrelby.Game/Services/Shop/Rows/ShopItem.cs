/*
 * Shows one product in a row, sells it through the click handling of the base row, and settles the
 * purchase once the store has answered. UpdateParameters has to run before a click counts for
 * anything, since it supplies both the entry to buy and the overlay that PurchaseEnded lifts. A
 * coin pack then pays out its coins; the ad-free row pays none and locks its button instead.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.Services.Shop.Rows;

/// <summary>The row of a coin pack, or of the ad-free product.</summary>
public sealed class ShopItem : ShopRow
{
    private long amount = 240;

    [Authored] public required UiText AmountText { get; init; }
    [Authored] public required SceneObject MostPopular { get; init; }
    [Authored] public required SceneObject MostValuable { get; init; }
    [Authored] public required UiButton Button { get; init; }

    /// <summary>For a popular pack, then for any other. A slab works out its own pressed look.</summary>
    [Authored] public Color[] AlternativeButtonColors { get; init; } = [];

    [Authored] public Color[] AlternativeTextColors { get; init; } = [];
    [Authored] public bool isAdFree { get; init; }
    [Authored] public List<ShopIcon> productIcons { get; init; } = [];

    public ShopItemResult? shopItemResult { get; private set; }

    public override ShopEntry? Entry => shopItemResult;

    public void UpdateParameters(ShopItemResult? item, UiGroup overlay)
    {
        (shopItemResult, loadingCG) = (item, overlay);
        // With no item the texts and badges stay as they were, and the null entry makes
        // ItemClicked do nothing.
        if (item is null)
            return;

        MostPopular.SetActive(item.MostPopular);
        MostValuable.SetActive(item.MostValueable);
        PriceText.Text = item.DisplayPrice;
        if (isAdFree)
            ShowIfOwned();
        else
            (AmountText.Text, amount) = (item.CoinsText, item.Coins);
    }

    /// <summary>
    /// The first range that holds the number wins, and no other icon is switched off. With ranges 0
    /// to 500 and 500 to 1000, a pack of 500 gets the second, as the upper bound is excluded.
    /// </summary>
    public void SetCoinIcon(long coins) => productIcons.Find(icon => icon.IsInside(coins))?.iconObject.SetActive(true);

    public void ChangeButtonProperties(bool popular)
    {
        // Both colour arrays need two entries, popular first; a shorter one throws here.
        Button.RequireComponent<UiSlab>().Color = AlternativeButtonColors[popular ? 0 : 1];
        PriceText.Color = AlternativeTextColors[popular ? 0 : 1];
    }

    protected override void PurchaseEnded(bool paid) => Checkout.Lift(loadingCG, linger: true, () =>
    {
        if (!paid)
            ReportFinished();
        else if (!isAdFree)
            Checkout.PayOut(amount, ReportFinished);
        else
        {
            Data.Purchases++;
            ShowIfOwned();
        }
    });

    // The store would refuse a second purchase without a word.
    private void ShowIfOwned()
    {
        if (Backend.HasAdFree())
            (Button.Interactable, PriceText.Term) = (false, "ShopOwned");
    }
}
