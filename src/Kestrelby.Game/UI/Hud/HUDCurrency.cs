/*
 * Adds a counter's icon, text and optional button to HUDElement, which supplies the sliding and
 * the state.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.UI;
using Kestrelby.Game.UI.Buttons;

namespace Kestrelby.Game.UI.Hud;

/// <summary>A counter on a HUD.</summary>
public sealed class HUDCurrency : HUDElement
{
    [Authored] public required UiImage Icon { get; init; }
    [Authored] public required UiText Text { get; init; }
    [Authored] public BaseButton? Button { get; init; }
}
