using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Draws a game, letterboxed, into the window whose OpenGL context is current on this thread.</summary>
public sealed class WindowSurface : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const long UnusedTextureMilliseconds = 2_000;

    private static readonly SKColor Bars = new(0x2B, 0x1A, 0x2B);

    private readonly GRContext context;
    private readonly RasterSupply rasters;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKCanvas? canvas;

    private WindowSurface(GRContext context)
    {
        this.context = context;
        rasters = new RasterSupply(new Atlas(context));
        context.SetResourceCacheLimit(RasterCache.BudgetBytes + Atlas.MostBytes);
    }

    /// <summary>Starts the slow first use of vector art in the background; the earlier it is called the better.</summary>
    public static void WarmUp() => SvgArtwork.WarmUp();

    /// <summary>None when the graphics driver cannot do what is needed.</summary>
    public static WindowSurface? Create() => GRContext.CreateGl() is { } context ? new WindowSurface(context) : null;

    internal void Draw(Drawing drawing, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        context.ResetContext();
        if (target?.Width != width || target.Height != height)
            Resize(width, height);

        var box = Letterbox.Fit(width, height);
        rasters.BeginFrame();
        canvas!.Clear(Bars);
        drawing.Draw(canvas, SKRect.Create(box.Left, box.Top, box.Width, box.Height), rasters);
        context.Flush();
        context.PurgeUnusedResources(UnusedTextureMilliseconds);
    }

    public void Dispose()
    {
        rasters.Atlas?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
    }

    private void Resize(int width, int height)
    {
        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(width, height, 0, stencilBits: 8, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        canvas = surface.Canvas;
    }
}
