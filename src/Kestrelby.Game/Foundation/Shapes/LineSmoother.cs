/*
 * Adds points between the corners of a polyline along a cubic Hermite curve, whose tangents come
 * from each corner's neighbours. The input points themselves are kept.
 */
namespace Kestrelby.Game.Foundation.Shapes;

/// <summary>Turns a polyline into a smooth curve through the same points.</summary>
public static class LineSmoother
{
    public static Vector3[] SmoothLine(Vector3[] inputPoints, float segmentSize)
    {
        List<Vector3> line = [];
        for (var i = 0; i < inputPoints.Length; i++)
        {
            line.Add(inputPoints[i]);
            if (i + 1 == inputPoints.Length)
                break;

            // The count is cut to a whole number: points 10 apart with size 3 give 3 segments,
            // hence two new points, at t = 1/3 and 2/3.
            var segments = (int)(Vector3.Distance(inputPoints[i], inputPoints[i + 1]) / segmentSize);
            for (var j = 1; j < segments; j++)
                line.Add(Between(inputPoints, i, (float)j / segments));
        }

        return [.. line];
    }

    private static Vector3 Between(Vector3[] points, int i, float t)
    {
        var rest = 1 - t;
        return Vector3.Lerp(points[i], points[i + 1], t * t * (3 - 2 * t))
            + t * rest * (Tangent(points, i) * rest - Tangent(points, i + 1) * t);
    }

    private static Vector3 Tangent(Vector3[] points, int i)
    {
        // An end point has one neighbour, so its slope spans one step instead of two.
        var (before, after) = (Math.Max(i - 1, 0), Math.Min(i + 1, points.Length - 1));
        return (points[after] - points[before]) / (after - before);
    }
}
