namespace Kestrelby.Engine.Animation;

/// <summary>Points along curved paths.</summary>
public static class Paths
{
    public static Vector3 Bezier(Vector3 start, Vector3 startControl, Vector3 endControl, Vector3 end, float t)
    {
        float u = 1 - t;
        return u * u * u * start + 3 * u * u * t * startControl + 3 * u * t * t * endControl + t * t * t * end;
    }

    /// <summary>A smooth path through every point, giving each span an equal share of 0..1.</summary>
    public static Vector3 Spline(ReadOnlySpan<Vector3> points, float t)
    {
        int last = points.Length - 1;
        if (last == 0) return points[0];

        int span = Math.Clamp((int)(t * last), 0, last - 1);
        Vector3 from = points[span], to = points[span + 1];
        Vector3 before = span > 0 ? points[span - 1] : 2 * from - to;
        Vector3 after = span + 1 < last ? points[span + 2] : 2 * to - from;
        return Bezier(from, from + (to - before) / 6, to - (after - from) / 6, to, t * last - span);
    }
}
