/*
 * Fills a bubble with a title and a price and decides whether it has anything to say. Set works
 * out shouldShow, and SetActive shows the bubble only if that allows it, so Set must come first.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.House.Chooser;

/// <summary>A bubble with the description and the price of a choice that the player does not own.</summary>
public sealed class ObjectTypeItemTooltip : SceneComponent
{
    private bool shouldShow;

    [Authored] public required UiText descriptionTxt { get; init; }
    [Authored] public required UiText costTxt { get; init; }
    [Authored] public required SceneObject costBox { get; init; }
    [Authored] public Color affordableColor { get; init; } = Color.White;
    [Authored] public Color unaffordableColor { get; init; } = Color.FromBytes(255, 0, 0, 255);

    protected override void OnCreated() => SetActive(false);

    /// <summary>
    /// Asking for the bubble is not enough: an owned choice, or one with neither title nor price,
    /// keeps it hidden.
    /// </summary>
    public void SetActive(bool active) => Owner.SetActive(active && shouldShow);

    public void Set(string? title, int cost, bool owned, bool canBuy)
    {
        descriptionTxt.Text = title ?? "";
        descriptionTxt.Owner.SetActive(!string.IsNullOrEmpty(title));
        (costTxt.Text, costTxt.Color) = ($"{cost}", canBuy ? affordableColor : unaffordableColor);
        costBox.SetActive(cost > 0 && !owned);
        // Reads the active states set just above, so it must stay last. It leaves a bubble already
        // on screen as it is until SetActive is next called.
        shouldShow = !owned && (descriptionTxt.Owner.ActiveSelf || costBox.ActiveSelf);
    }
}
