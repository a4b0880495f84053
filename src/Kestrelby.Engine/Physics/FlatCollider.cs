namespace Kestrelby.Engine.Physics;

/// <summary>A collider in the x-y plane, to which z means nothing.</summary>
public abstract class FlatCollider : Collider
{
    public abstract Vector2 ClosestPoint(Vector2 point);

    public sealed override Vector3 ClosestPoint(Vector3 point) => ClosestPoint(point.XY()).WithZ(point.Z);

    public bool Contains(Vector2 point) => Contains(point.WithZ(0));
}
