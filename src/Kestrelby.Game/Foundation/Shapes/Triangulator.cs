/*
 * Triangulates by ear clipping: corners are put in anticlockwise order, then Triangulate walks
 * round them, cutting off each one that Snip accepts until two remain. Fewer than three points
 * give an empty result.
 */
namespace Kestrelby.Game.Foundation.Shapes;

/// <summary>Cuts a simple polygon into triangles by clipping its ears.</summary>
public sealed class Triangulator(IEnumerable<Vector2> points)
{
    private readonly List<Vector2> m_points = [.. points];

    /// <summary>Three indices for each triangle. A polygon that is not simple gives the triangles found so far.</summary>
    public int[] Triangulate()
    {
        List<int> corners = [.. Enumerable.Range(0, m_points.Count)];
        // The signed area is positive for anticlockwise points, as Snip needs; the unit square
        // (0,0), (1,0), (1,1), (0,1) gives 1.
        if (Area() <= 0)
            corners.Reverse();

        List<int> triangles = [];
        // Allows two laps without a cut before giving up, and starts afresh after each cut.
        var triesLeft = 2 * corners.Count;
        var v = corners.Count - 1;
        while (corners.Count > 2)
        {
            if (triesLeft-- <= 0)
                return [.. triangles];

            // Removing the last corner leaves v equal to the count, so it wraps to 0.
            var u = v < corners.Count ? v : 0;
            v = (u + 1) % corners.Count;
            var w = (v + 1) % corners.Count;
            if (!Snip(corners[u], corners[v], corners[w], corners))
                continue;

            triangles.AddRange(corners[u], corners[v], corners[w]);
            corners.RemoveAt(v);
            triesLeft = 2 * corners.Count;
        }

        // Reversing the whole list also turns each triple clockwise.
        triangles.Reverse();
        return [.. triangles];
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InsideTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0 && Cross(b - a, p - a) >= 0;

    private float Area() => m_points.Select((point, i) => Cross(m_points[MathUtils.Mod(i - 1, m_points.Count)], point)).Sum() / 2;

    private bool Snip(int u, int v, int w, List<int> corners)
    {
        var (a, b, c) = (m_points[u], m_points[v], m_points[w]);
        // An ear must turn strictly left, and no other corner may lie inside it or on its edge.
        return Cross(b - a, c - a) > 0 && !corners.Any(p => p != u && p != v && p != w && InsideTriangle(a, b, c, m_points[p]));
    }
}
