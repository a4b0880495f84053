/*
 * Builds a TurnedBox from the object's present place, rotation and scale for each query, so a
 * moved object needs no refresh.
 */
namespace Kestrelby.Engine.Physics;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : SolidCollider
{
    [Authored] public Vector3 Size { get; set; } = Vector3.One;

    public override Rect Bounds
    {
        get
        {
            var box = InWorld;
            return Rect.Around(box.Center.XY(), 2 * new Vector2(box.ReachAlong(Vector3.UnitX), box.ReachAlong(Vector3.UnitY)));
        }
    }

    internal override float Reach => Half.Length();

    internal override float Thickness => 2 * Math.Min(Half.X, Math.Min(Half.Y, Half.Z));

    /// <summary>
    /// Abs keeps the half sizes from going negative when a scale mirrors the object.
    /// </summary>
    private Vector3 Half => Vector3.Abs(Size * Owner.WorldScale) / 2;

    private TurnedBox InWorld => new(WorldCenter, Owner.Rotation, Half);

    public override Vector3 ClosestPoint(Vector3 point) => InWorld.ClosestPoint(point);

    public override float? DistanceAlong(Ray ray) => InWorld.DistanceAlong(ray);

    /// <summary>
    /// Another shape does the test itself, with the shift negated: moving this box by shift parts
    /// the two as moving the other by -shift.
    /// </summary>
    internal override bool Overlaps(Collider other, Vector3 shift) => other is BoxCollider box
        ? (InWorld with { Center = WorldCenter + shift }).Overlaps(box.InWorld)
        : other.Overlaps(this, -shift);
}
