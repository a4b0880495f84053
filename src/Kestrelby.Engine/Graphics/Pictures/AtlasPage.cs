using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>One texture of the atlas, packed with rasters by a <see cref="Skyline"/>.</summary>
internal sealed class AtlasPage(SKSurface surface, int side) : IDisposable
{
    // Each raster's edge is repeated this far, so that smoothing never picks up its neighbour.
    private const int Gutter = 1;

    private readonly Skyline room = new(side);
    private SKImage? image;

    public SKImage Image => image ??= surface.Snapshot();

    public static AtlasPage? Create(GRContext context, int side) =>
        SKSurface.Create(context, false, new SKImageInfo(side, side, SKColorType.Rgba8888), 0, GRSurfaceOrigin.TopLeft)
            is { } made ? new AtlasPage(made, side) : null;

    /// <summary>Copies a raster in and returns its corner; none when there is no room.</summary>
    public SKPoint? TryAdd(Raster raster)
    {
        var (width, height) = (raster.Width + 2 * Gutter, raster.Height + 2 * Gutter);
        if (room.TryPlace(width, height) is not { } at)
            return null;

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

    public void Empty() => room.Clear();

    public void Dispose()
    {
        image?.Dispose();
        surface.Dispose();
    }
}
