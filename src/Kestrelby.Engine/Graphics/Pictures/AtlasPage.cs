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
    public SKPoint? TryAdd(Raster raster) => TryPlace(raster) is { } at ? Paint(raster, at) : null;

    /// <summary>Copies a raster, with its repeated edge, from where it lies on another page; none when there is no room.</summary>
    public SKPoint? TryMove(Raster raster, AtlasPage from, SKPoint corner)
    {
        if (TryPlace(raster) is not { } at)
            return null;
        var (width, height) = (raster.Width + 2 * Gutter, raster.Height + 2 * Gutter);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(
            from.Image, SKRect.Create(corner.X - Gutter, corner.Y - Gutter, width, height),
            SKRect.Create(at.X, at.Y, width, height), SKSamplingOptions.Default, copy);
        return new SKPoint(at.X + Gutter, at.Y + Gutter);
    }

    public void Empty() => room.Clear();

    public void Dispose()
    {
        image?.Dispose();
        surface.Dispose();
    }

    private SKPointI? TryPlace(Raster raster)
    {
        if (room.TryPlace(raster.Width + 2 * Gutter, raster.Height + 2 * Gutter) is not { } at)
            return null;

        // While a snapshot lives, drawing on the surface would copy the whole page.
        image?.Dispose();
        image = null;
        return new SKPointI(at.X, at.Y);
    }

    private SKPoint Paint(Raster raster, SKPointI at)
    {
        var corner = new SKPoint(at.X + Gutter, at.Y + Gutter);
        using var pixels = raster.Image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(corner.X, corner.Y));
        using var copy = new SKPaint { Shader = pixels, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawRect(SKRect.Create(at.X, at.Y, raster.Width + 2 * Gutter, raster.Height + 2 * Gutter), copy);
        return corner;
    }
}
