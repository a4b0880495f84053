using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>Something that can be turned into pixels at any size, and the rasters made of it so far.</summary>
/// <remarks>Artwork is shared between threads. Sizes come in steps of √2, step 0 being an eighth of the natural size.</remarks>
internal abstract class Artwork(Vector2 size)
{
    public const int Steps = 15;
    private const int NaturalStep = 6;
    private const float LongestSide = 4096;
    private const float MostPixels = 8 << 20;

    // Rows of a dithered picture painted at a time: a few megabytes at 16 bits a channel, and few replays of the art.
    private const int DitherStripRows = 128;

    // A scale a hair above a step is served by that step, so that rounding never flips between two.
    private const float StepTolerance = 0.1f;

    private readonly Raster?[] rasters = new Raster?[Steps];
    private readonly Lock painting = new();

    public Vector2 Size { get; } = size;

    /// <summary>The largest step worth making, and small enough for any graphics card.</summary>
    public virtual int TopStep { get; } = StepWithin(MathF.Min(
        LongestSide / MathF.Max(size.X, size.Y), MathF.Sqrt(MostPixels / (size.X * size.Y))));

    /// <summary>Whether the first raster may take long enough to be worth leaving to the background.</summary>
    public virtual bool CanWait => true;

    /// <summary>Whether it is painted at sixteen bits a channel and dithered down to eight, which hides the steps of a slow gradient.</summary>
    public bool Dithered { get; init; }

    /// <summary>Whether a small raster can be made at once: false while the art still has to be read, which may take longer than a frame.</summary>
    public virtual bool IsQuickToPaint => true;

    /// <summary>
    /// Whether each size is painted at one scale both ways, its last column and row left partly clear, rather than
    /// stretched to whole pixels: such a raster keeps the art's shape exactly, so that it can join a run of sprites,
    /// which places its pictures by one scale. For art with a clear margin, drawn stretched or in part.
    /// </summary>
    public virtual bool KeepsShape => false;

    /// <summary>How many of a raster's pixels, each way, one of the art's covers at a step.</summary>
    public static float ScaleAt(int step) => MathF.Pow(2, (step - NaturalStep) / 2f);

    public static int StepWithin(float scale) => Math.Clamp((int)MathF.Floor(2 * MathF.Log2(scale)) + NaturalStep, 0, Steps - 1);

    public int StepFor(float scale) =>
        (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(scale) - StepTolerance) + NaturalStep, 0, TopStep);

    public Raster? Find(int step) => rasters[step];

    /// <summary>The raster closest to a step, a larger one for choice.</summary>
    public Raster? FindNear(int step)
    {
        for (var distance = 1; distance < Steps; distance++)
        {
            if (step + distance < Steps && rasters[step + distance] is { } larger)
                return larger;
            if (step - distance >= 0 && rasters[step - distance] is { } smaller)
                return smaller;
        }
        return null;
    }

    public Raster Rasterise(int step)
    {
        if (rasters[step] is { } ready)
            return ready;
        lock (painting)
        {
            if (rasters[step] is { } madeMeanwhile)
                return madeMeanwhile;
            var raster = new Raster(this, step, RenderStep(step));
            rasters[step] = raster;
            RasterCache.Add(raster);
            return raster;
        }
    }

    /// <summary>
    /// A raster that a canvas in memory can draw. A window may have moved the kept one's pixels into a texture, or
    /// kept them on its atlas alone; then a copy is painted for the caller, and not kept.
    /// </summary>
    public Raster RasteriseInMemory(int step)
    {
        var kept = Rasterise(step);
        if (kept.IsInMemory)
            return kept;
        lock (painting)
            return new Raster(this, step, RenderStep(step));
    }

    /// <summary>The pixels of a raster that has let them go, painted again: the same, as painting is exact.</summary>
    public SKImage Repaint(Raster raster)
    {
        lock (painting)
            return RenderStep(raster.Step);
    }

    /// <summary>Whether another size of this art has been drawn since that one was.</summary>
    public bool HasNewerThan(Raster raster)
    {
        foreach (var other in rasters)
        {
            if (other is not null && other != raster && other.LastUsed > raster.LastUsed)
                return true;
        }
        return false;
    }

    public void Forget(Raster raster) => Interlocked.CompareExchange(ref rasters[raster.Step], null, raster);

    public void Release()
    {
        foreach (var raster in rasters)
        {
            if (raster is not null)
                RasterCache.Remove(raster);
        }
    }

    public Pixels ReadPixels(int width, int height)
    {
        lock (painting)
        {
            using var image = Render(width, height);
            return Pixels.Of(image);
        }
    }

    /// <summary>Draws the artwork at its natural size, with the origin at its top left corner and y down.</summary>
    protected abstract void Paint(SKCanvas canvas);

    private SKImage RenderStep(int step)
    {
        var scale = ScaleAt(step);
        var pixels = Size * scale;
        return Render((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y), KeepsShape ? scale : null);
    }

    /// <summary>Paints the art over the whole of a raster of that size, or at one scale from its top left corner.</summary>
    private SKImage Render(int width, int height, float? scale = null)
    {
        using var bitmap = new SKBitmap(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            if (Dithered)
                PaintDithered(canvas, bitmap.Info, scale);
            else
                PaintScaled(canvas, bitmap.Info, scale);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private void PaintScaled(SKCanvas canvas, SKImageInfo info, float? scale)
    {
        canvas.Scale(scale ?? info.Width / Size.X, scale ?? info.Height / Size.Y);
        Paint(canvas);
    }

    // Eight bits hold only a few dozen shades between two dark colours, which a wide gradient shows as bands; the
    // finer picture keeps every shade, and the dither turns what eight bits cannot hold into fine noise. It is painted
    // a strip at a time, so that a large picture never holds a second copy of itself at twice the depth.
    private void PaintDithered(SKCanvas canvas, SKImageInfo info, float? scale)
    {
        using var fine = new SKBitmap(info.WithColorType(SKColorType.RgbaF16).WithSize(info.Width, Math.Min(info.Height, DitherStripRows)));
        using var fineCanvas = new SKCanvas(fine);
        using var dither = new SKPaint { IsDither = true };
        for (var top = 0; top < info.Height; top += fine.Height)
        {
            fineCanvas.Clear();
            fineCanvas.Save();
            fineCanvas.Translate(0, -top);
            PaintScaled(fineCanvas, info, scale);
            fineCanvas.Restore();
            fine.NotifyPixelsChanged();
            using var strip = SKImage.FromPixelCopy(fine.Info, fine.GetPixels(), fine.RowBytes);
            canvas.DrawImage(strip, 0, top, new SKSamplingOptions(SKFilterMode.Nearest), dither);
        }
    }
}
