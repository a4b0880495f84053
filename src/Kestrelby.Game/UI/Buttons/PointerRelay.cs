/*
 * Holds the four listener lists, the engine button and the hover flag for the button classes
 * derived from it, which decide in their pointer methods when to invoke the lists.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Buttons;

/// <summary>What the game's buttons share: they pass on the pointer's events while their engine button is interactable.</summary>
public abstract class PointerRelay : SceneComponent, IPointerPress, IPointerHover
{
    [Authored] public Listeners OnClickDown { get; init; } = new();
    [Authored] public Listeners OnClickUp { get; init; } = new();
    [Authored] public Listeners OnClickEnter { get; init; } = new();
    [Authored] public Listeners OnClickExit { get; init; } = new();

    /// <summary>
    /// Looked up on first use and then kept; the lookup is repeated if the kept button no longer
    /// exists.
    /// </summary>
    public UiButton Button => field = field.IfExists() ?? RequireComponent<UiButton>();

    protected bool mouseover { get; set; }

    public abstract void OnPointerDown(PointerEvent pointer);

    public abstract void OnPointerUp(PointerEvent pointer);

    public abstract void OnPointerEnter(PointerEvent pointer);

    public abstract void OnPointerExit(PointerEvent pointer);
}
