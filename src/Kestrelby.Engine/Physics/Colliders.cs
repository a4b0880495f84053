namespace Kestrelby.Engine.Physics;

public readonly record struct RayHit(SolidCollider Collider, Vector3 Point, float Distance);

/// <summary>Finds enabled colliders: on the layers given, or else on all but <see cref="IgnoredLayer"/>.</summary>
public static class Colliders
{
    public const string IgnoredLayer = "NoRays";

    private static List<Collider> All => Runtime.Current.Contacts.All;

    /// <summary>The nearest solid collider on a ray.</summary>
    public static RayHit? Cast(Ray ray, float maxDistance = float.PositiveInfinity, params ReadOnlySpan<string> layers)
    {
        RayHit? nearest = null;
        foreach (var collider in All)
        {
            if (Hit(collider, ray, maxDistance, layers) is { } hit && !(nearest?.Distance <= hit.Distance))
                nearest = hit;
        }

        return nearest;
    }

    /// <summary>Every solid collider on a ray, nearest first.</summary>
    public static List<RayHit> CastAll(Ray ray, float maxDistance = float.PositiveInfinity, params string[] layers) =>
        [.. All.Select(collider => Hit(collider, ray, maxDistance, layers)).OfType<RayHit>().OrderBy(hit => hit.Distance)];

    /// <summary>Every flat collider that holds a point, nearest (smallest z) first.</summary>
    public static List<FlatCollider> At(Vector2 point, params string[] layers) =>
    [
        .. All.OfType<FlatCollider>()
            .Where(flat => IsOn(flat, layers) && flat.Contains(point))
            .OrderBy(flat => flat.Owner.Position.Z),
    ];

    private static RayHit? Hit(Collider collider, Ray ray, float maxDistance, ReadOnlySpan<string> layers) =>
        collider is SolidCollider { IsCollapsed: false } solid && IsOn(solid, layers)
        && solid.DistanceAlong(ray) is { } distance && distance <= maxDistance
            ? new RayHit(solid, ray.At(distance), distance)
            : null;

    private static bool IsOn(Collider collider, ReadOnlySpan<string> layers) =>
        layers.IsEmpty ? collider.Owner.Layer != IgnoredLayer : layers.Contains(collider.Owner.Layer);
}
