/*
 * Turns the Corners of a subclass into world positions and answers every query from them through
 * Geometry. The corners are worked out anew at each call, so Bounds, Reach and Thickness each cost
 * a pass over the outline. Subclasses supply only the corners, in order round the edge.
 */
namespace Kestrelby.Engine.Physics;

/// <summary>A flat collider with straight edges.</summary>
public abstract class OutlineCollider : FlatCollider
{
    /// <summary>
    /// Shared by all calls on this collider: the next InWorld overwrites the span that the last one
    /// returned.
    /// </summary>
    private Vector2[] inWorld = [];

    public sealed override Rect Bounds
    {
        get
        {
            var corners = InWorld();
            var bounds = new Rect(corners.IsEmpty ? WorldCenter.XY() : corners[0], Vector2.Zero);
            foreach (var corner in corners)
                bounds = bounds.Union(new Rect(corner, Vector2.Zero));
            return bounds;
        }
    }

    internal sealed override float Reach
    {
        get
        {
            // Takes the farther side on each axis, as Center need not be the middle of the
            // corners.
            var (bounds, center) = (Bounds, WorldCenter.XY());
            return Vector2.Max(center - bounds.Min, bounds.Max - center).Length();
        }
    }

    internal sealed override float Thickness => Math.Min(Bounds.Width, Bounds.Height);

    private protected abstract ReadOnlySpan<Vector2> Corners { get; }

    public sealed override Vector2 ClosestPoint(Vector2 point)
    {
        var corners = InWorld();
        return Geometry.Contains(corners, point) ? point : Geometry.ClosestOnOutline(corners, point);
    }

    internal sealed override bool Overlaps(Collider other, Vector3 shift) => other is OutlineCollider outline
        ? Geometry.Overlap(InWorld(shift), outline.InWorld())
        : other.Overlaps(this, -shift);

    private ReadOnlySpan<Vector2> InWorld(Vector3 shift = default)
    {
        var corners = Corners;
        Array.Resize(ref inWorld, corners.Length);
        for (var i = 0; i < corners.Length; i++)
            inWorld[i] = (Owner.ToWorld(Center + corners[i].WithZ(0)) + shift).XY();
        return inWorld;
    }
}
