namespace Kestrelby.Engine.Physics;

/// <summary>A disc, which grows with the larger of its object's x and y scales.</summary>
public sealed class CircleCollider : FlatCollider
{
    [Authored] public float Radius { get; set; } = 0.5f;

    public override Rect Bounds => Rect.Around(WorldCenter.XY(), new Vector2(Thickness));

    internal override float Reach => Radius * Math.Max(Math.Abs(Owner.WorldScale.X), Math.Abs(Owner.WorldScale.Y));

    internal override float Thickness => 2 * Reach;

    public override Vector2 ClosestPoint(Vector2 point) => Maths.MoveTowards(WorldCenter.WithZ(0), point.WithZ(0), Reach).XY();

    internal override bool Overlaps(Collider other, Vector3 shift) => IsWithin(Reach, WorldCenter + shift, other);
}
