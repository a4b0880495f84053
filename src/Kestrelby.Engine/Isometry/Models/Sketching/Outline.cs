/*
 * Turns plain numbers into point lists and closed SVG path strings, in whatever units the caller
 * uses. Nothing is stored, so calls can come in any order. Hull joins two HalfHull passes, and
 * Smooth runs Cut twice.
 */
namespace Kestrelby.Engine.Isometry.Models.Sketching;

/// <summary>Plane geometry for sketching: hulls, smoothing, and the path data of simple shapes.</summary>
internal static class Outline
{
    public static Rect Bounds(IEnumerable<Vector2> points) =>
        points.Select(point => new Rect(point, Vector2.Zero)).Aggregate((all, next) => all.Union(next));

    public static Vector2[] Corners(Rect area) => [area.Min, new(area.Right, area.Bottom), area.Max, new(area.Left, area.Top)];

    public static IEnumerable<Vector2> Circle(int count) =>
        Enumerable.Range(0, count).Select(i => new Vector2(MathF.Cos(MathF.Tau * i / count), MathF.Sin(MathF.Tau * i / count)));

    public static List<Vector2> Hull(IEnumerable<Vector2> points)
    {
        var sorted = points.OrderBy(point => point.X).ThenBy(point => point.Y).ToList();
        return [.. HalfHull(sorted), .. HalfHull(Enumerable.Reverse(sorted))];
    }

    /// <summary>Rounds off the corners of an open line by cutting them, twice.</summary>
    public static Vector3[] Smooth(Vector3[] line) => line.Length < 3 ? line : Cut(Cut(line));

    public static string Box(float x, float y, float width, float height, float round = 0)
    {
        // The radius stops at half the shorter side: a 2 by 1 box with round 0.8 gets 0.5, which
        // leaves its short sides no straight part.
        var r = MathF.Min(round, MathF.Min(width, height) / 2);
        if (r <= 0)
            return FormattableString.Invariant($"M{x:0.###} {y:0.###}h{width:0.###}v{height:0.###}h{-width:0.###}z");

        var (across, up, arc) = (width - 2 * r, height - 2 * r, FormattableString.Invariant($"a{r:0.###} {r:0.###} 0 0 1"));
        return $"M{Pair(x + r, y)}h{Sketch.Write(across)}{arc} {Pair(r, r)}v{Sketch.Write(up)}{arc} {Pair(-r, r)}"
            + $"h{Sketch.Write(-across)}{arc} {Pair(-r, -r)}v{Sketch.Write(-up)}{arc} {Pair(r, -r)}z";
    }

    /// <summary>
    /// Centre and radii. It takes two half arcs, since an SVG arc that ends where it starts draws
    /// nothing.
    /// </summary>
    public static string Oval(float x, float y, float across, float up) =>
        $"M{Pair(x - across, y)}a{Pair(across, up)} 0 1 0 {Pair(2 * across, 0)}a{Pair(across, up)} 0 1 0 {Pair(-2 * across, 0)}z";

    public static string Pair(float x, float y) => Sketch.Write(new Vector2(x, y));

    /// <summary>
    /// Points at 1/4 and 3/4 of each segment replace the inner corners, while both ends stay put: 3
    /// points become 4, then 6 on the second pass.
    /// </summary>
    private static Vector3[] Cut(Vector3[] line) =>
        [line[0], .. line.Zip(line.Skip(1), (a, b) => new[] { Vector3.Lerp(a, b, 0.25f), Vector3.Lerp(a, b, 0.75f) })
            .SelectMany(pair => pair).Skip(1).SkipLast(1), line[^1]];

    private static List<Vector2> HalfHull(IEnumerable<Vector2> sorted)
    {
        var chain = new List<Vector2>();
        foreach (var point in sorted)
        {
            // Drops the last point unless the chain turns strictly one way there, so points along
            // a straight edge go too.
            while (chain.Count > 1 && Vector2.Cross(chain[^1] - chain[^2], point - chain[^2]) <= 0)
                chain.RemoveAt(chain.Count - 1);
            chain.Add(point);
        }

        // The last point opens the other half, so it is left out here; a lone point is kept.
        return chain[..Math.Max(1, chain.Count - 1)];
    }
}
