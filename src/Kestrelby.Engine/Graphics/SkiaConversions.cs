using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Turns the engine's values into the drawing library's, whose y points down.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color) => new(color.ToArgb());

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    public static SKRect ToSkia(this Rect area) => new(area.X, -area.Y - area.Height, area.X + area.Width, -area.Y);

    public static Rect ToRect(this SKRect area) => new(area.Left, -area.Bottom, area.Width, area.Height);
}
