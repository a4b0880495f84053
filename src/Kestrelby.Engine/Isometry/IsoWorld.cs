namespace Kestrelby.Engine.Isometry;

/// <summary>
/// While enabled, keeps the isometric objects that its camera sees in depth order, and fires isometric triggers.
/// </summary>
public sealed class IsoWorld : SceneComponent
{
    /// <summary>The main camera when none is given.</summary>
    [Authored] public Camera? Camera { get; set; }

    /// <summary>How many pairs of boxes sorting has compared so far.</summary>
    public static long Comparisons => Runtime.Current.IsoDepths.Comparisons;

    private Camera? Viewer => Camera.IfExists() ?? Camera.Main;

    protected override void OnAfterFrame()
    {
        Runtime.Current.IsoColliders.FireTriggers();
        Sort();
    }

    /// <summary>Sorts everything in view afresh, now.</summary>
    public void Reload()
    {
        Runtime.Current.IsoDepths.Forget();
        Sort();
    }

    /// <summary>The nearest enabled collider, triggers aside, that shows at a point of the screen.</summary>
    public IsoHit? Raycast(Vector2 screenPoint) =>
        Viewer is { } camera ? RaycastAt(camera.ScreenToWorld(screenPoint).XY()) : null;

    /// <summary>The nearest enabled collider, triggers aside, that shows at a point of the world.</summary>
    public static IsoHit? RaycastAt(Vector2 worldPoint) => Runtime.Current.IsoColliders.Raycast(worldPoint);

    private void Sort()
    {
        if (Viewer is { } camera)
            Runtime.Current.IsoDepths.Sort(Rect.Around(camera.Owner.Position.XY(), camera.ViewSizeAt(1)));
    }
}

/// <summary>Where a ray met a collider, in isometric units.</summary>
public readonly record struct IsoHit(IsoBoxCollider Collider, Vector3 Point);
