using Kestrelby.Engine.UI.Routing;

namespace Kestrelby.Engine.UI;

public enum CanvasMode
{
    /// <summary>Fills its camera's view, in that camera's world; without any camera it is an overlay.</summary>
    Camera,

    /// <summary>Drawn after all cameras, in a world that is the screen.</summary>
    Overlay,

    /// <summary>Placed and sized like any other object of the world.</summary>
    World,
}

/// <summary>Draws the UI objects below it in sibling order and offers them to the pointer.</summary>
/// <remarks>A canvas inside another takes that one's mode and camera, and is part of it unless it overrides sorting.</remarks>
public sealed class Canvas : Renderer
{
    private Camera? lastTagged;

    [Authored] public CanvasMode Mode { get; set; }

    /// <summary>Without one it takes the enabled camera tagged <see cref="CameraTag"/>, or else the main camera.</summary>
    [Authored] public Camera? Camera { get; set; }

    [Authored] public string CameraTag { get; set; } = "UICamera";
    [Authored] public float PlaneDistance { get; set; } = 10;
    [Authored] public bool OverrideSorting { get; set; }

    /// <summary>When off, the pointer passes through everything but the canvases nested in it.</summary>
    [Authored] public bool ReceivesPointer { get; set; } = true;

    [Authored] public Vector2 ReferenceSize { get; set; } = Screen.Reference;

    /// <summary>0 fits the reference width to the view and 1 its height; without it, all of it stays visible.</summary>
    [Authored] public float? Match { get; set; }

    public Canvas Root => Outer?.Root ?? this;

    /// <summary>The camera that shows it; none for an overlay.</summary>
    public Camera? ViewCamera => Root.OwnCamera;

    /// <summary>Screen units to one unit of the canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            var ratio = ViewSize / Root.ReferenceSize;
            return Root.Match is { } match
                ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
                : MathF.Min(ratio.X, ratio.Y);
        }
    }

    internal bool IsShown =>
        IsActiveAndEnabled
        && (Outer?.IsShown ?? (OwnCamera is { } camera ? camera.IsActiveAndEnabled : Mode != CanvasMode.World));

    internal bool SortsItself => OverrideSorting || Outer is null;

    /// <summary>Compares greater for the canvas that is drawn later.</summary>
    internal (float Depth, int Layer, int Order, float Nearness, long Serial) DrawOrder => ViewCamera is { } camera
        ? (camera.Depth, SortingLayer, SortingOrder, -Vector3.Transform(Owner.Position, camera.WorldToView).Z, Serial)
        : (float.PositiveInfinity, SortingLayer, SortingOrder, -Owner.Position.Z, Serial);

    protected internal override bool IsOverlay => Root.Mode != CanvasMode.World && ViewCamera is null;

    private Canvas? Outer => Owner.Parent?.GetComponentInParent<Canvas>();

    private Vector2 ViewSize => ViewCamera?.ScreenArea.Size ?? Screen.Size;

    private Camera? OwnCamera => Mode switch
    {
        CanvasMode.Overlay => null,
        CanvasMode.World => Camera.IfExists() ?? Camera.Main,
        _ => Camera.IfExists() ?? TaggedCamera() ?? Camera.Main,
    };

    protected override void OnCreated()
    {
        if (Owner.Rect is null)
            Owner.AddComponent<UiRect>().Stretch();
        FitToView();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Runtime.Current.Ui.Canvases.Add(this);
        FitToView();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Runtime.Current.Ui.Canvases.Remove(this);
    }

    /// <summary>Follows the camera now, which otherwise happens at each frame's layout.</summary>
    public void FitToView()
    {
        if (Mode == CanvasMode.World || Outer is not null || Owner.Rect is not { } rect)
            return;

        rect.Size = ViewSize / ScaleFactor;
        var camera = OwnCamera;
        var scale = new Vector3((camera?.ViewSizeAt(PlaneDistance).Y ?? Screen.Height) / rect.Height);
        var position = camera?.ViewportToWorld(rect.Pivot.WithZ(PlaneDistance)) ?? (Screen.Size * rect.Pivot).WithZ(0);
        var rotation = camera?.Owner.Rotation ?? Quaternion.Identity;
        if ((Owner.Position, Owner.Rotation, Owner.WorldScale) != (position, rotation, scale))
            (Owner.Position, Owner.Rotation, Owner.WorldScale) = (position, rotation, scale);
    }

    internal Ray RayThrough(Vector2 screenPoint) =>
        ViewCamera?.RayThrough(screenPoint) ?? new Ray(screenPoint.WithZ(0), Vector3.UnitZ);

    protected internal override bool IsSeenBy(Camera camera) =>
        Root.Mode == CanvasMode.World ? base.IsSeenBy(camera) : camera == ViewCamera;

    protected internal override void Draw(Painter painter)
    {
        if (SortsItself && Outer is null or { IsShown: true })
            CanvasWalk.Draw(this, painter);
    }

    internal override void MarkCover(Painter painter, List<Graphics.Pictures.Raster> promised)
    {
        if (SortsItself && Outer is null or { IsShown: true })
            CanvasWalk.MarkCover(this, painter, promised);
    }

    private Camera? TaggedCamera()
    {
        foreach (var camera in Runtime.Current.Drawing.Cameras)
        {
            if (camera.Owner.Tag == CameraTag)
                return lastTagged = camera;
        }

        // A camera that is switched off hides its canvases; only one that has left hands them on.
        return lastTagged.IfExists() is { Owner.ActiveInHierarchy: true } ? lastTagged : null;
    }
}
