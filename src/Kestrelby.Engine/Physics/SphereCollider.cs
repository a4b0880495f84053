/*
 * Treats the object as a ball of radius Reach, so uneven scales never squash it.
 */
namespace Kestrelby.Engine.Physics;

/// <summary>A ball, which grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : SolidCollider
{
    [Authored] public float Radius { get; set; } = 0.5f;

    public override Rect Bounds => Rect.Around(WorldCenter.XY(), new Vector2(Thickness));

    internal override float Reach
    {
        get
        {
            var scale = Vector3.Abs(Owner.WorldScale);
            return Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        }
    }

    internal override float Thickness => 2 * Reach;

    public override Vector3 ClosestPoint(Vector3 point) => Maths.MoveTowards(WorldCenter, point, Reach);

    /// <summary>
    /// Enter is negative when the ray starts inside or the ball lies behind, and both give null.
    /// </summary>
    public override float? DistanceAlong(Ray ray) =>
        Geometry.LineInBall(ray.Origin - WorldCenter, ray.Direction, Reach) is { Enter: >= 0 } inside ? inside.Enter : null;

    /// <summary>
    /// Needs only the other shape's ClosestPoint, so it also ends the hand-over from BoxCollider.
    /// </summary>
    internal override bool Overlaps(Collider other, Vector3 shift) => IsWithin(Reach, WorldCenter + shift, other);
}
