using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>One run of columns for each band of a raster's rows, from the top, worked out once when the raster is made.</summary>
internal abstract class BandRuns
{
    // Two numbers a band: the first column of its run, and the one after its last; equal where it has none.
    private readonly short[] runs;
    private readonly int bandRows;

    protected BandRuns(short[] runs, int bandRows, int width, int height) =>
        (this.runs, this.bandRows, Width, Height) = (runs, bandRows, width, height);

    /// <summary>Reads pixels whose alpha is the top byte, <paramref name="stride"/> to a row.</summary>
    protected delegate T PixelReader<out T>(ReadOnlySpan<uint> pixels, int width, int height, int stride);

    public int Width { get; }
    public int Height { get; }
    public int Count => runs.Length / 2;

    /// <summary>Whether no band was worked out: the picture could not be read, or is not worth it.</summary>
    protected bool HasNone => runs.Length == 0;

    /// <summary>The band's rows, from the top, and its run of columns; an empty run where it has none.</summary>
    public (int Top, int Bottom, int Left, int Right) this[int band] => (
        band * bandRows, Math.Min(Height, (band + 1) * bandRows), runs[2 * band], runs[2 * band + 1]);

    /// <summary>Hands the image's pixels to <paramref name="read"/>; <paramref name="none"/> where they cannot be read so.</summary>
    protected static T Read<T>(SKImage image, T none, bool premultipliedOnly, PixelReader<T> read)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.Width > short.MaxValue || pixmap.Height > short.MaxValue)
            return none;
        if ((premultipliedOnly && pixmap.AlphaType != SKAlphaType.Premul)
            || pixmap.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return none;
        return read(pixmap.GetPixelSpan<uint>(), pixmap.Width, pixmap.Height, pixmap.RowBytes / sizeof(uint));
    }
}
