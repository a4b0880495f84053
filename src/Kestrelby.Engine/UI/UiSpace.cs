namespace Kestrelby.Engine.UI;

/// <summary>Converts between the screen and the space of a UI object, through whatever camera shows its canvas.</summary>
public static class UiSpace
{
    /// <summary>Where a screen point lies in the object's own plane; its origin while it has no area or no canvas.</summary>
    public static Vector2 ScreenToLocal(this UiRect rect, Vector2 screenPoint) =>
        rect.GetComponentInParent<Canvas>() is { } canvas ? Meet(rect.Owner, canvas.RayThrough(screenPoint)) ?? default : default;

    public static Vector3 ScreenToWorld(this UiRect rect, Vector2 screenPoint) =>
        rect.Owner.ToWorld(rect.ScreenToLocal(screenPoint).WithZ(0));

    public static Vector2 LocalToScreen(this UiRect rect, Vector2 localPoint)
    {
        var world = rect.Owner.ToWorld(localPoint.WithZ(0));
        return (rect.GetComponentInParent<Canvas>()?.ViewCamera?.WorldToScreen(world) ?? world).XY();
    }

    /// <summary>The upright box on the screen round the rectangle, or round an area of its space.</summary>
    public static Rect ScreenBounds(this UiRect rect, Rect? localArea = null)
    {
        var area = localArea ?? rect.Bounds;
        return Rect.FromCorners(rect.LocalToScreen(area.Min), rect.LocalToScreen(area.Max)).Union(
            Rect.FromCorners(rect.LocalToScreen(new(area.Left, area.Top)), rect.LocalToScreen(new(area.Right, area.Bottom))));
    }

    internal static Vector2? Meet(SceneObject target, in Ray ray)
    {
        if (!target.TryGetWorldToLocal(out var toLocal))
            return null;

        var (origin, direction) = (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        return direction.Z == 0 ? null : (origin - direction * (origin.Z / direction.Z)).XY();
    }
}
