using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Widgets;

/// <summary>A help bubble whose second and third children are pointers that can be switched on.</summary>
public sealed class HelpPopup : SceneComponent
{
    [Authored] public required UiText helpText { get; init; }

    protected override void OnDisabled()
    {
        foreach (var pointer in Owner.Children.Skip(1).Take(2))
            pointer.SetActive(false);
    }

    public void SetText(string text) => helpText.Text = text;

    public void SetPosition(Vector3 position) => Owner.LocalPosition = position;

    /// <summary>Shuts the click gate when made clickable, and leaves opening it again to the caller.</summary>
    public void SetClickable(bool clickable)
    {
        if (clickable)
            RaycastHandler.CAN_CLICK = false;
        var group = RequireComponent<UiGroup>();
        group.Interactable = group.BlocksPointer = clickable;
    }

    public void ActivateChild(int index)
    {
        if (index != 0)
            Owner.Children[index].SetActive(true);
    }

    public void SetTime(float time)
    {
    }
}
