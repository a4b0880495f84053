/*
 * Answers queries for BoxCollider by turning points and directions into the box's own axes, where
 * the sides are plain ranges from -Half to Half. ReachAlong gives the box's half extent along a
 * direction, and Overlaps rests on it through HasGap. The rotation must be of unit length, because
 * Unturn uses the conjugate as its inverse.
 */
namespace Kestrelby.Engine.Physics;

/// <summary>A box at any angle. It needs no inverse matrix, so a side of length zero does no harm.</summary>
internal readonly record struct TurnedBox(Vector3 Center, Quaternion Rotation, Vector3 Half)
{
    public Vector3 ClosestPoint(Vector3 point)
    {
        var local = Unturn(point - Center);
        var clamped = Vector3.Clamp(local, -Half, Half);
        // An inside point comes back untouched, since Collider.Contains compares for equality and
        // turning it back could round it.
        return clamped == local ? point : Center + Vector3.Transform(clamped, Rotation);
    }

    public float ReachAlong(Vector3 direction) => Vector3.Dot(Vector3.Abs(Unturn(direction)), Half);

    public float? DistanceAlong(Ray ray)
    {
        var (origin, direction) = (Unturn(ray.Origin - Center), Unturn(ray.Direction));
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (Math.Abs(origin[axis]) > Half[axis])
                    return null;
                continue;
            }

            // The ray is inside the box where its stretches between all three pairs of sides
            // overlap. With origin -5, direction 1 and half 1 on an axis, that stretch is 4 to 6.
            var (middle, half) = (-origin[axis] / direction[axis], Half[axis] / Math.Abs(direction[axis]));
            (enter, leave) = (Math.Max(enter, middle - half), Math.Min(leave, middle + half));
        }

        return enter >= 0 && enter <= leave ? enter : null;
    }

    /// <summary>Two boxes are apart exactly when a gap shows along an edge of either, or across a pair of edges.</summary>
    public bool Overlaps(TurnedBox other)
    {
        for (var i = 0; i < 3; i++)
        {
            if (HasGap(other, Edge(i)) || HasGap(other, other.Edge(i)))
                return false;
            for (var j = 0; j < 3; j++)
            {
                // Parallel edges have a zero cross product, and 0 > 0 shows no gap.
                if (HasGap(other, Vector3.Cross(Edge(i), other.Edge(j))))
                    return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The direction need not be of unit length, as both sides grow with it alike. Boxes that just
    /// touch have no gap.
    /// </summary>
    private bool HasGap(TurnedBox other, Vector3 direction) =>
        Math.Abs(Vector3.Dot(other.Center - Center, direction)) > ReachAlong(direction) + other.ReachAlong(direction);

    private Vector3 Edge(int axis) => Vector3.Transform(Vector3.Zero.WithElement(axis, 1), Rotation);

    private Vector3 Unturn(Vector3 vector) => Vector3.Transform(vector, Quaternion.Conjugate(Rotation));
}
