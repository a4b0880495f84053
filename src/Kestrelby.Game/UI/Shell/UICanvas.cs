using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Shell;

/// <summary>The identity and the canvas of one layer of the screen.</summary>
public sealed class UICanvas : SceneComponent
{
    /// <summary>The instance id of its object.</summary>
    public int CanvasId { get; private set; }

    public Canvas? CanvasComponent { get; private set; }

    public bool initialized { get; private set; }

    /// <summary>Higher draws in front.</summary>
    public int Order
    {
        get => CanvasComponent.IfExists()?.SortingOrder ?? 0;
        set => CanvasComponent.IfExists()?.SortingOrder = value;
    }

    protected override void OnCreated() => Init();

    /// <summary>Lets the canvas expand, so that the whole of its reference size stays in view.</summary>
    public void Init()
    {
        CanvasId = Owner.InstanceId;
        CanvasComponent = GetComponent<Canvas>();
        CanvasComponent.IfExists()?.Match = null;
        initialized = true;
    }
}
