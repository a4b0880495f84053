/*
 * Works out where a moving point is inside a ball, and how points and outlines lie to each other.
 * LineInBall serves both the sweeps in Contacts and rays on spheres, while the rest serves
 * OutlineCollider. An outline's last corner joins its first, so the loops pair each corner with
 * the one before it, beginning with the last.
 */
namespace Kestrelby.Engine.Physics;

/// <summary>Sums on lines, balls and closed outlines, which need not be convex.</summary>
public static class Geometry
{
    /// <summary>The stretch of t for which start + t · step lies within a ball about the origin.</summary>
    public static (float Enter, float Leave)? LineInBall(Vector3 start, Vector3 step, float radius)
    {
        var lengthSquared = step.LengthSquared();
        var nearest = lengthSquared > 0 ? -Vector3.Dot(start, step) / lengthSquared : 0;
        var room = radius * radius - (start + step * nearest).LengthSquared();
        if (room < 0)
            return null;

        // From (-3, 0, 0) with step (2, 0, 0) and radius 1, nearest is 1.5 and half is 0.5, giving
        // 1 to 2. A zero step inside the ball stays there for all t.
        var half = lengthSquared > 0 ? MathF.Sqrt(room / lengthSquared) : float.PositiveInfinity;
        return (nearest - half, nearest + half);
    }

    public static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, last = outline.Length - 1; i < outline.Length; last = i++)
        {
            var (a, b) = (outline[last], outline[i]);
            // Each edge crossed to the right of the point flips the answer. A level edge fails the
            // first test, so the division by b.Y - a.Y never meets zero.
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
        }

        return inside;
    }

    /// <summary>The nearest point on the outline itself; infinitely far away when there is no outline.</summary>
    public static Vector2 ClosestOnOutline(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        var best = Vector2.PositiveInfinity;
        for (int i = 0, last = outline.Length - 1; i < outline.Length; last = i++)
        {
            var (start, edge) = (outline[last], outline[i] - outline[last]);
            // Repeated corners make an edge of no length, which would otherwise divide by zero.
            var along = edge == Vector2.Zero ? 0 : Vector2.Dot(point - start, edge) / edge.LengthSquared();
            var candidate = start + edge * Maths.Clamp01(along);
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(best, point))
                best = candidate;
        }

        return best;
    }

    public static bool Overlap(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second)
    {
        if (first.IsEmpty || second.IsEmpty)
            return false;

        for (int i = 0, h = first.Length - 1; i < first.Length; h = i++)
        {
            for (int k = 0, j = second.Length - 1; k < second.Length; j = k++)
            {
                if (Straddles(first[h], first[i], second[j], second[k]) && Straddles(second[j], second[k], first[h], first[i]))
                    return true;
            }
        }

        // With no edges crossing, the outlines are apart or one holds the other, so one corner of
        // each settles it.
        return Contains(first, second[0]) || Contains(second, first[0]);
    }

    private static bool Straddles(Vector2 from, Vector2 to, Vector2 a, Vector2 b) =>
        Vector2.Cross(to - from, a - from) > 0 != Vector2.Cross(to - from, b - from) > 0;
}
