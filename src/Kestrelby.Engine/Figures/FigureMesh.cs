using SkiaSharp;

namespace Kestrelby.Engine.Figures;

/// <summary>Gathers a figure's coloured triangles, back to front, so that all of it costs one drawing call.</summary>
internal sealed class FigureMesh
{
    private const int Growth = 768;

    private SKPoint[] points = [];
    private SKColor[] colors = [];
    private ushort[] triangles = [];
    private int indices;

    public int Count { get; private set; }

    /// <summary>The width of one pixel in the world, over which edges fade out.</summary>
    public float Pixel { get; private set; }

    public void Begin(float pixel) => (Count, indices, Pixel) = (0, 0, pixel);

    public void Add(Vector2 point, Color color)
    {
        if (Count == points.Length)
        {
            Array.Resize(ref points, Count + Growth);
            Array.Resize(ref colors, Count + Growth);
        }

        (points[Count], colors[Count]) = (point.ToSkia(), color.ToSkia());
        Count++;
    }

    public void Triangle(int a, int b, int c)
    {
        if (indices == triangles.Length)
            Array.Resize(ref triangles, indices + 3 * Growth);
        (triangles[indices], triangles[indices + 1], triangles[indices + 2]) = ((ushort)a, (ushort)b, (ushort)c);
        indices += 3;
    }

    /// <summary>
    /// Fills the points added since <paramref name="centre"/>, which are closed rings from the inside out, and softens the last.
    /// What lies wholly among <paramref name="hidden"/> points, counted from the centre, is left out.
    /// </summary>
    public void FillRings(int centre, int corners, ReadOnlySpan<bool> hidden = default)
    {
        var fringe = Count;
        AddFringe(fringe - corners, corners);
        for (var outer = centre + 1; outer < Count; outer += corners)
        {
            for (var corner = 0; corner < corners; corner++)
            {
                var (a, b) = (outer + corner, outer + (corner + 1) % corners);
                var (c, d) = outer == centre + 1 ? (centre, centre) : (a - corners, b - corners);
                if (!hidden.IsEmpty && hidden[c - centre] && hidden[d - centre]
                    && (outer == fringe || (hidden[a - centre] && hidden[b - centre])))
                    continue;

                Triangle(a, b, c);
                if (c != d)
                    Triangle(b, d, c);
            }
        }
    }

    public void Draw(Painter painter)
    {
        if (indices > 0)
            painter.DrawColored(points, colors, Count, triangles, indices);
    }

    private void AddFringe(int ring, int corners)
    {
        var area = 0f;
        for (var corner = 0; corner < corners; corner++)
        {
            var (a, b) = (At(corner) - At(0), At(corner + 1) - At(0));
            area += a.X * b.Y - a.Y * b.X;
        }

        for (var corner = 0; corner < corners; corner++)
        {
            var along = Unit(At(corner + 1) - At(corner)) + Unit(At(corner) - At(corner + corners - 1));
            Add(At(corner) + Unit(new Vector2(along.Y, -along.X)) * MathF.CopySign(Pixel, area), default);
            colors[Count - 1] = colors[ring + corner].WithAlpha(0);
        }

        Vector2 At(int corner) => new(points[ring + corner % corners].X, -points[ring + corner % corners].Y);

        static Vector2 Unit(Vector2 step) => step / (step.Length() + 1e-7f);
    }
}
