using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Shell;

/// <summary>The identity and the canvas of one layer of the screen.</summary>
public sealed class UICanvas : SceneComponent
{
    private static int lastId;

    public int CanvasId { get; } = ++lastId;

    public Canvas? CanvasComponent { get; private set; }

    /// <summary>Higher draws in front.</summary>
    public int Order
    {
        get => CanvasComponent.IfExists()?.SortingOrder ?? 0;
        set => CanvasComponent.IfExists()?.SortingOrder = value;
    }

    protected override void OnCreated() => Init();

    public void Init()
    {
        CanvasComponent = GetComponent<Canvas>();
        CanvasComponent.IfExists()?.Match = null;
    }
}
