namespace Kestrelby.Engine.UI;

/// <summary>What buttons and text fields share: they can be locked, by themselves or by a group above.</summary>
public abstract class UiControl : SceneComponent
{
    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>Its own flag and those of all groups above.</summary>
    public bool IsInteractable => Interactable && UiGroup.Over(Owner).Interactable;
}
