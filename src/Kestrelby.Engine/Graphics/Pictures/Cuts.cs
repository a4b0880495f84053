using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>The four lines that divide one axis of a nine-slice.</summary>
internal readonly record struct Cuts(float Start, float InnerStart, float InnerEnd, float End)
{
    private float this[int line] => line switch { 0 => Start, 1 => InnerStart, 2 => InnerEnd, _ => End };

    /// <summary>Borders that do not fit shrink until they meet.</summary>
    public static Cuts Of(float start, float end, float firstBorder, float lastBorder)
    {
        var squeeze = firstBorder + lastBorder > end - start ? (end - start) / (firstBorder + lastBorder) : 1;
        return new Cuts(start, start + firstBorder * squeeze, end - lastBorder * squeeze, end);
    }

    public static SKRect Cell(Cuts x, Cuts y, int column, int row) => new(x[column], y[row], x[column + 1], y[row + 1]);
}
