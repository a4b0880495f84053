/*
 * Blurs a pixel grid along one axis at a time; running Down on the result of Across, as
 * ImageHandler.FastBlur does, spreads colour both ways. Both passes hand Map a function that
 * averages one pixel's neighbours with Mean.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.Puzzle.Level.Pictures;

/// <summary>The two passes of a box blur, in which a pixel itself counts twice.</summary>
public static class BoxBlur
{
    public static Pixels Across(Pixels source, int radius) =>
        Map(source, (x, y) => Mean(at => source[at, y], x, source.Width, radius));

    public static Pixels Down(Pixels source, int radius) =>
        Map(source, (x, y) => Mean(at => source[x, at], y, source.Height, radius));

    private static Pixels Map(Pixels source, Func<int, int, Color> colorAt)
    {
        // A separate grid, so that later pixels still average unblurred neighbours.
        var result = new Pixels(source.Width, source.Height);
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
                result[x, y] = colorAt(x, y);
        }

        return result;
    }

    /// <summary>
    /// Reaches radius - 1 pixels to each side: at centre 10 with radius 3 it adds 10, 11, 12 and
    /// 10, 9, 8, and divides by 6. The first step always adds the centre, even for a radius of 0,
    /// so count is never 0.
    /// </summary>
    private static Color Mean(Func<int, Color> line, int centre, int length, int radius)
    {
        var (sum, count) = (Vector3.Zero, 0);
        for (var step = 0; step < Math.Max(1, radius); step++)
        {
            if (centre + step < length)
                Add(line(centre + step));
            if (centre - step > 0)
                Add(line(centre - step));
        }

        return new Color(sum.X / count, sum.Y / count, sum.Z / count);

        void Add(Color color) => (sum, count) = (sum + new Vector3(color.R, color.G, color.B), count + 1);
    }
}
