using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>Hands a window its rasters without holding up the frame: a nearby size now, the right one once it is made.</summary>
internal sealed class RasterSupply(Atlas? atlas = null)
{
    private const float PreviewPixels = 256 * 256;
    private static readonly TimeSpan FrameAllowance = TimeSpan.FromMilliseconds(20);

    private readonly ConcurrentExclusiveSchedulerPair workers =
        new(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 2, 1, 3));

    private readonly ConcurrentDictionary<(Artwork Artwork, int Step), long> lastWanted = new();
    private readonly ConcurrentDictionary<Artwork, bool> broken = new();
    private readonly ConcurrentQueue<Exception> failures = new();
    private TimeSpan spent;
    private long frame;

    public Atlas? Atlas { get; } = atlas;

    public void BeginFrame()
    {
        Atlas?.BeginFrame();
        spent = TimeSpan.Zero;
        Interlocked.Increment(ref frame);
    }

    /// <summary>The best raster to be had now; none while a first one is still on its way.</summary>
    public Raster? Get(Artwork artwork, int step)
    {
        if (artwork.Find(step) is { } exact)
            return exact;
        if (broken.ContainsKey(artwork))
            return failures.TryDequeue(out var failure) ? throw new InvalidDataException(failure.Message, failure) : null;

        var raster = artwork.FindNear(step) ?? MakeFirst(artwork, step);
        if (raster?.Step != step)
            Order(artwork, step);
        return raster;
    }

    private Raster? MakeFirst(Artwork artwork, int step)
    {
        if (!artwork.CanWait)
            return artwork.Rasterise(step);
        if (spent > FrameAllowance || !SvgArtwork.IsWarm || !artwork.IsQuickToPaint || lastWanted.ContainsKey((artwork, step)))
            return null;

        var started = Stopwatch.GetTimestamp();
        var previewStep = Artwork.StepWithin(MathF.Sqrt(PreviewPixels / (artwork.Size.X * artwork.Size.Y)));
        var raster = TryRasterise(artwork, Math.Min(step, previewStep));
        spent += Stopwatch.GetElapsedTime(started);
        return raster;
    }

    private void Order(Artwork artwork, int step)
    {
        if (lastWanted.TryGetValue((artwork, step), out var before))
            lastWanted.TryUpdate((artwork, step), frame, before);
        else if (lastWanted.TryAdd((artwork, step), frame))
            Start(artwork, step);
    }

    private void Start(Artwork artwork, int step) =>
        Task.Factory.StartNew(() => Fulfil(artwork, step), default, TaskCreationOptions.None, workers.ConcurrentScheduler);

    private void Fulfil(Artwork artwork, int step)
    {
        // A zoom passes through sizes that nobody wants any more by the time their turn comes.
        if (lastWanted.TryGetValue((artwork, step), out var wanted) && Interlocked.Read(ref frame) - wanted <= 2)
            TryRasterise(artwork, step);
        lastWanted.TryRemove((artwork, step), out _);
    }

    private Raster? TryRasterise(Artwork artwork, int step)
    {
        try
        {
            return artwork.Rasterise(step);
        }
        catch (Exception failure)
        {
            failures.Enqueue(failure);
            broken[artwork] = true;
            return null;
        }
    }
}
