namespace Kestrelby.Engine.UI;

/// <summary>Calls its listeners when pressed and released, and gives a slab its pressed and disabled looks.</summary>
public sealed class UiButton : UiControl, IPointerPress, IPointerHover, IPointerClick
{
    private bool held;
    private bool hovered;

    [Authored] public Listeners OnClick { get; init; } = new();

    /// <summary>The graphic that shows its state; by default the first slab on or below it, or else the first graphic.</summary>
    [Authored]
    public UiGraphic? Target
    {
        get;
        set
        {
            field?.Button = null;
            field = value;
            field?.Button = this;
        }
    }

    /// <summary>Off for a button that is only ever locked for a moment. A lock by a group never dulls it.</summary>
    [Authored] public bool DullWhenLocked { get; set; } = true;

    /// <summary>What an image shows in place of its own sprite while the button is pressed.</summary>
    [Authored] public Sprite? PressedSprite { get; set; }

    public bool IsPressed => held && hovered && IsInteractable;

    internal bool LooksDisabled => DullWhenLocked && !Interactable;

    protected override void OnCreated() => Target ??= GetComponentInChildren<UiSlab>() ?? GetComponentInChildren<UiGraphic>();

    protected override void OnDisabled() => held = hovered = false;

    void IPointerHover.OnPointerEnter(PointerEvent pointer) => hovered = true;

    void IPointerHover.OnPointerExit(PointerEvent pointer) => hovered = false;

    void IPointerPress.OnPointerDown(PointerEvent pointer) => held = true;

    void IPointerPress.OnPointerUp(PointerEvent pointer) => held = false;

    void IPointerClick.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            OnClick.Invoke();
    }
}
