using Kestrelby.Engine.Graphics.Pictures;
using Kestrelby.Engine.Platform;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Draws a game, letterboxed, into the window whose OpenGL context is current on this thread.</summary>
public sealed class WindowSurface : IDisposable
{
    private const uint Rgba8 = 0x8058;
    // A texture that nothing has drawn for this long goes. Rasters too large for the atlas keep textures of their own,
    // so what goes is mostly the first upload of a raster that has since been copied to the atlas, which is never drawn
    // again.
    private const long UnusedTextureMilliseconds = 250;
    private const long GiveBackMilliseconds = 2_000;
    private const float EdgeShadowShare = 0.03f;

    private static readonly SKColor Bars = new(0x2B, 0x1A, 0x2B);
    private static readonly SKColor BarsTop = new(0x42, 0x2C, 0x51);
    private static readonly SKColor EdgeShadow = new(0x1A, 0x0E, 0x1A, 0x8C);

    private readonly GRContext context;
    private readonly RasterSupply rasters;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKCanvas? canvas;
    private readonly List<(SKRect Area, SKPaint Paint)> bars = [];
    private (int Width, int Height) barsSize;
    private readonly HeapGiveBack giveBack = new();
    private readonly Action submit;
    private long nextGiveBack;

    private WindowSurface(GRContext context)
    {
        this.context = context;
        submit = () => context.Flush();
        rasters = new RasterSupply(new Atlas(context));
        context.SetResourceCacheLimit(RasterCache.BudgetBytes + Atlas.MostBytes);
    }

    /// <summary>Starts the slow first use of vector art in the background; the earlier it is called the better.</summary>
    public static void WarmUp() => SvgArtwork.WarmUp();

    /// <summary>None when the graphics driver cannot do what is needed.</summary>
    public static WindowSurface? Create()
    {
        NativeHeap.MapLargeBlocksApart();
        return GRContext.CreateGl() is { } context ? new WindowSurface(context) : null;
    }

    internal void Draw(Drawing drawing, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        context.ResetContext();
        if (target?.Width != width || target.Height != height)
            Resize(width, height);

        var box = Letterbox.Fit(width, height);
        rasters.BeginFrame(drawing.ScreenChanging);
        rasters.Meet(drawing.Orders, (float)box.Width / Screen.Width);
        canvas!.Clear(Bars);
        if (box.Width < width || box.Height < height)
            DrawBars(box, width, height);
        drawing.Draw(canvas, SKRect.Create(box.Left, box.Top, box.Width, box.Height), rasters, submit);
        context.Flush();
        context.PurgeUnusedResources(UnusedTextureMilliseconds);
        GiveBackFreedRoom();
    }

    /// <summary>Now and then, off the frame loop, hands what pixels and textures freed in the heap back to the system.</summary>
    private void GiveBackFreedRoom()
    {
        if (Environment.TickCount64 < nextGiveBack || !giveBack.TryStart())
            return;
        nextGiveBack = Environment.TickCount64 + GiveBackMilliseconds;
    }

    public void Dispose()
    {
        ForgetBars();
        rasters.Atlas?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
    }

    /// <summary>Shades the bars from dusk at the top to night at the bottom, with a soft shadow along the screen's edges,
    /// so that a wide window shows the game as a page lying on a backdrop rather than between two flat walls. The paints
    /// are made once for each size of window.</summary>
    private void DrawBars(Letterbox box, int width, int height)
    {
        if (barsSize != (width, height))
            MakeBars(box, width, height);
        foreach (var (area, paint) in bars)
            canvas!.DrawRect(area, paint);
    }

    private void MakeBars(Letterbox box, int width, int height)
    {
        ForgetBars();
        barsSize = (width, height);
        Add(SKRect.Create(0, 0, width, height), new SKPoint(0, 0), new SKPoint(0, height), BarsTop, Bars);

        var reach = MathF.Max(4, EdgeShadowShare * MathF.Max(box.Width, box.Height));
        var (left, right, top, bottom) = (box.Left, box.Left + box.Width, box.Top, box.Top + box.Height);
        var clear = EdgeShadow.WithAlpha(0);
        if (box.Width < width)
        {
            Add(SKRect.Create(left - reach, top, reach, box.Height), new SKPoint(left, 0), new SKPoint(left - reach, 0), EdgeShadow, clear);
            Add(SKRect.Create(right, top, reach, box.Height), new SKPoint(right, 0), new SKPoint(right + reach, 0), EdgeShadow, clear);
        }

        if (box.Height < height)
        {
            Add(SKRect.Create(left, top - reach, box.Width, reach), new SKPoint(0, top), new SKPoint(0, top - reach), EdgeShadow, clear);
            Add(SKRect.Create(left, bottom, box.Width, reach), new SKPoint(0, bottom), new SKPoint(0, bottom + reach), EdgeShadow, clear);
        }
    }

    private void Add(SKRect area, SKPoint from, SKPoint to, SKColor start, SKColor end) => bars.Add((area, new SKPaint
    {
        Shader = SKShader.CreateLinearGradient(from, to, [start, end], SKShaderTileMode.Clamp),
    }));

    private void ForgetBars()
    {
        foreach (var (_, paint) in bars)
        {
            paint.Shader?.Dispose();
            paint.Dispose();
        }

        bars.Clear();
        barsSize = default;
    }

    private void Resize(int width, int height)
    {
        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(width, height, 0, stencilBits: 8, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        canvas = surface.Canvas;
    }

    /// <summary>One give-back at a time on the thread pool, queued without allocating, as an idle frame must not.</summary>
    private sealed class HeapGiveBack : IThreadPoolWorkItem
    {
        private int running;

        public bool TryStart()
        {
            if (Interlocked.CompareExchange(ref running, 1, 0) != 0)
                return false;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            return true;
        }

        public void Execute()
        {
            try
            {
                NativeHeap.GiveBack();
            }
            finally
            {
                Volatile.Write(ref running, 0);
            }
        }
    }
}
