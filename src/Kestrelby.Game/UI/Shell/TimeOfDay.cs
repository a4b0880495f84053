using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Extensions;

namespace Kestrelby.Game.UI.Shell;

/// <summary>The canvas that tints the house by the time of day.</summary>
public sealed class TimeOfDay : SceneComponent, IUICanvas
{
    public UICanvas UICanvas { get; private set; } = null!;

    protected override void OnCreated() => UICanvas = Owner.ForceGetComponent<UICanvas>();
}
