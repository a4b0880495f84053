using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>One texture of the atlas, filled in shelves of rasters that are about equally tall.</summary>
internal sealed class AtlasPage(SKSurface surface) : IDisposable
{
    public const int Side = 2048;
    private const int ShelfStep = 16;

    // Each raster's edge is repeated this far, so that smoothing never picks up its neighbour.
    private const int Gutter = 1;

    private readonly Dictionary<int, SKPointI> nextOnShelf = [];
    private int shelvesEnd;
    private SKImage? image;

    public SKImage Image => image ??= surface.Snapshot();

    public static AtlasPage? Create(GRContext context) =>
        SKSurface.Create(context, false, new SKImageInfo(Side, Side, SKColorType.Rgba8888), 0, GRSurfaceOrigin.TopLeft)
            is { } made ? new AtlasPage(made) : null;

    /// <summary>Copies a raster in and returns its corner; none when there is no room.</summary>
    public SKPoint? TryAdd(Raster raster)
    {
        var (width, height) = (raster.Width + 2 * Gutter, raster.Height + 2 * Gutter);
        var shelf = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!nextOnShelf.TryGetValue(shelf, out var at) || at.X + width > Side)
        {
            if (shelvesEnd + shelf > Side)
                return null;
            at = new SKPointI(0, shelvesEnd);
            shelvesEnd += shelf;
        }
        nextOnShelf[shelf] = new SKPointI(at.X + width, at.Y);

        // While a snapshot lives, drawing on the surface would copy the whole page.
        image?.Dispose();
        image = null;

        var corner = new SKPoint(at.X + Gutter, at.Y + Gutter);
        using var pixels = raster.Image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(corner.X, corner.Y));
        using var copy = new SKPaint { Shader = pixels, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawRect(SKRect.Create(at.X, at.Y, width, height), copy);
        return corner;
    }

    public void Empty()
    {
        nextOnShelf.Clear();
        shelvesEnd = 0;
    }

    public void Dispose()
    {
        image?.Dispose();
        surface.Dispose();
    }
}
