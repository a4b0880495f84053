using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Popups.Panels;

/// <summary>What a queued panel does when its turn comes.</summary>
public sealed class PopupWeight : SceneComponent
{
    public Action? showAction { get; set; }

    public void Show() => showAction?.Invoke();
}
