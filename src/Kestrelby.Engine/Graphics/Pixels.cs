/*
 * Holds an image as four bytes a pixel in one array, for reading, editing, cropping and exchange
 * with Skia. Callers count rows from the bottom while the array starts at the top, and the index
 * method alone turns one into the other. Conversions to and from Skia images copy the whole array
 * in a single shared layout.
 */
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>A picture that can be read and changed pixel by pixel; row 0 is the bottom one.</summary>
public sealed class Pixels(int width, int height)
{
    private const int Channels = 4;

    private readonly byte[] rgba = new byte[width * height * Channels];

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Red, green, blue and straight alpha, top row first.</summary>
    public ReadOnlySpan<byte> Bytes => rgba;

    private SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    public Color this[int x, int y]
    {
        get
        {
            var at = IndexOf(x, y);
            return new Color(rgba[at] / 255f, rgba[at + 1] / 255f, rgba[at + 2] / 255f, rgba[at + 3] / 255f);
        }
        set
        {
            var (at, color) = (IndexOf(x, y), value.ToSkia());
            (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (color.Red, color.Green, color.Blue, color.Alpha);
        }
    }

    /// <summary>A copy of the part of an area that lies inside the picture.</summary>
    public Pixels Crop(Rect area)
    {
        // The result is at least one pixel each way, even for an area wholly outside. In a picture
        // 10 wide, X -3 and width 5 give left 0 and width 2; X 12 gives left 9 and width 1.
        var (left, bottom) = (Math.Clamp((int)area.X, 0, Width - 1), Math.Clamp((int)area.Y, 0, Height - 1));
        var part = new Pixels(
            Math.Clamp((int)area.X + (int)area.Width - left, 1, Width - left),
            Math.Clamp((int)area.Y + (int)area.Height - bottom, 1, Height - bottom));
        for (var y = 0; y < part.Height; y++)
            Array.Copy(rgba, IndexOf(left, bottom + y), part.rgba, part.IndexOf(0, y), part.Width * Channels);
        return part;
    }

    public byte[] ToPng()
    {
        using var image = ToImage();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    internal static Pixels Of(SKImage image)
    {
        var pixels = new Pixels(image.Width, image.Height);
        using var bitmap = new SKBitmap(pixels.Layout);
        image.ReadPixels(pixels.Layout, bitmap.GetPixels());
        bitmap.GetPixelSpan().CopyTo(pixels.rgba);
        return pixels;
    }

    internal SKImage ToImage() => SKImage.FromPixelCopy(Layout, rgba);

    /// <summary>
    /// The cast turns a negative coordinate into a huge one, so one comparison checks both ends. In
    /// a 4 x 3 picture, (1, 0) is at ((3 - 1 - 0) * 4 + 1) * 4 = 36.
    /// </summary>
    private int IndexOf(int x, int y) => (uint)x < Width && (uint)y < Height
        ? ((Height - 1 - y) * Width + x) * Channels
        : throw new ArgumentOutOfRangeException(null, $"({x}, {y}) is outside a picture of {Width} x {Height}.");
}
