using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Turns the engine's values into the drawing library's, whose y points down.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(color.ToArgb());

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static SKRect ToSkia(this Rect area) => new(area.X, -area.Y - area.Height, area.X + area.Width, -area.Y);

    public static Rect ToRect(this SKRect area) => new(area.Left, -area.Bottom, area.Width, area.Height);

    /// <summary>
    /// The bounds of where a matrix puts a rectangle. An upright matrix, as nearly every placement is, is worked out here,
    /// which spares a call into the library for each of the many rectangles a frame maps.
    /// </summary>
    public static SKRect MapBounds(this in SKMatrix matrix, SKRect area)
    {
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: var w } || w == 0)
            return matrix.MapRect(area);
        var (left, right) = ((matrix.ScaleX * area.Left + matrix.TransX) / w, (matrix.ScaleX * area.Right + matrix.TransX) / w);
        var (top, bottom) = ((matrix.ScaleY * area.Top + matrix.TransY) / w, (matrix.ScaleY * area.Bottom + matrix.TransY) / w);
        return new SKRect(MathF.Min(left, right), MathF.Min(top, bottom), MathF.Max(left, right), MathF.Max(top, bottom));
    }

    /// <summary>The rectangle that an upright matrix puts at <paramref name="area"/>; false where it squashes a side flat.</summary>
    public static bool TryUnmapUpright(this in SKMatrix matrix, SKRect area, out SKRect local)
    {
        local = default;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: var w, ScaleX: var across, ScaleY: var down }
            || w == 0 || across == 0 || down == 0)
            return false;
        var (left, right) = ((area.Left * w - matrix.TransX) / across, (area.Right * w - matrix.TransX) / across);
        var (top, bottom) = ((area.Top * w - matrix.TransY) / down, (area.Bottom * w - matrix.TransY) / down);
        local = new SKRect(MathF.Min(left, right), MathF.Min(top, bottom), MathF.Max(left, right), MathF.Max(top, bottom));
        return float.IsFinite(local.Width + local.Height);
    }
}
