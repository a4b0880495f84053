/*
 * Each toggle refills the tooltip with a fixed item, then flips its visibility.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.Server.Wallet;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Opens and closes the chooser's tooltip with a sample price.</summary>
public sealed class TooltipExhibit : SceneComponent
{
    private const int Price = 50;

    [Authored] public required ObjectTypeItemTooltip Tooltip { get; init; }

    public void Toggle()
    {
        // Filled before the flip, so it opens on the present balance: 50 coins allow the purchase,
        // 49 do not.
        Tooltip.Set("Velvet sofa", Price, owned: false, canBuy: CurrencyManager.Coins >= Price);
        Tooltip.SetActive(!Tooltip.Owner.ActiveSelf);
    }
}
