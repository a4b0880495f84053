namespace Kestrelby.Engine.Physics;

/// <summary>A collider with depth, which is the kind that rays hit.</summary>
public abstract class SolidCollider : Collider
{
    /// <summary>How far along the ray it enters the shape; null when it misses, or starts inside.</summary>
    public abstract float? DistanceAlong(Ray ray);
}
