using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>Hands a window its rasters without holding up the frame: a nearby size now, the right one once it is made.</summary>
internal sealed class RasterSupply(Atlas? atlas = null)
{
    private const float PreviewPixels = 256 * 256;
    private const long SweepMilliseconds = 500;

    // A size is wanted as long as it was asked for this many frames ago.
    private const int WantedFrames = 2;

    // A smaller size waits until the view has stayed put this long: a zoom out passes through every size on its way,
    // and the larger raster at hand serves well meanwhile.
    private const int SettleFrames = 30;
    private static readonly TimeSpan FrameAllowance = TimeSpan.FromMilliseconds(20);

    private readonly ConcurrentExclusiveSchedulerPair workers =
        new(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 2, 1, 3));

    private readonly ConcurrentDictionary<(Artwork Artwork, int Step), Want> wants = new();
    private readonly ConcurrentDictionary<Artwork, bool> broken = new();
    private readonly ConcurrentQueue<Exception> failures = new();
    private readonly List<Raster> retired = [];
    private TimeSpan spent;
    private long frame;
    private long nextSweep;

    public Atlas? Atlas { get; } = atlas;

    /// <summary>How many times a picture asked for had no raster yet, none of any size having been made.</summary>
    public int Missing { get; private set; }

    /// <summary>Between frames, when the last one has been drawn and nothing waits on what it drew from.</summary>
    public void BeginFrame(bool screenChanging = false)
    {
        FreeRetired();
        Atlas?.BeginFrame(screenChanging);
        spent = TimeSpan.Zero;
        Interlocked.Increment(ref frame);
    }

    /// <summary>
    /// Has the workers make each picture asked for at the raster that a window drawing at that many pixels to a unit of
    /// the screen will draw, and moves it to the graphics card if so asked; an ask is dropped once that raster is made.
    /// Asked again each frame until then, so that the order is not taken for one that nobody wants any more.
    /// </summary>
    public void Meet(Dictionary<Artwork, PictureOrder> orders, float pixelsPerScreenUnit)
    {
        foreach (var (artwork, order) in orders)
        {
            var scale = order.OnScreen * pixelsPerScreenUnit / artwork.Size;
            var step = artwork.StepFor(MathF.Max(scale.X, scale.Y));
            if (broken.ContainsKey(artwork))
            {
                orders.Remove(artwork);
            }
            else if (artwork.Find(step) is { } made)
            {
                if (order.Upload)
                    Atlas?.Upload(made);
                orders.Remove(artwork);
            }
            else
            {
                Order(artwork, step, urgent: true);
            }
        }
    }

    /// <summary>Has the workers make a raster that is not drawn yet but soon will be, whatever kind of art it is.</summary>
    public void Foresee(Artwork artwork, int step)
    {
        if (artwork.Find(step) is null && !broken.ContainsKey(artwork))
            Order(artwork, step, urgent: true);
    }

    /// <summary>
    /// The best raster at hand for something that is painted over and so shows nothing: a missing one is ordered from the
    /// workers, not painted on the frame loop, however the art is made; it is there, more often than not, once it shows.
    /// </summary>
    public Raster? GetUnseen(Artwork artwork, int step)
    {
        if (artwork.Find(step) is { } exact)
            return exact;
        if (broken.ContainsKey(artwork))
            return null;

        var near = artwork.FindNear(step);
        if (near is null)
            Missing++;
        Order(artwork, step, urgent: near is null || near.Step < step);
        return near;
    }

    /// <summary>The best raster to be had now; none while a first one is still on its way.</summary>
    public Raster? Get(Artwork artwork, int step)
    {
        if (artwork.Find(step) is { } exact)
            return exact;
        if (broken.ContainsKey(artwork))
            return failures.TryDequeue(out var failure) ? throw new InvalidDataException(failure.Message, failure) : null;

        var raster = artwork.FindNear(step) ?? MakeFirst(artwork, step);
        if (raster is null)
            Missing++;
        if (raster?.Step != step)
            Order(artwork, step, urgent: raster is null || raster.Step < step);
        return raster;
    }

    private void FreeRetired()
    {
        if (Environment.TickCount64 >= nextSweep)
        {
            RasterCache.DropReplaced();
            nextSweep = Environment.TickCount64 + SweepMilliseconds;
        }
        RasterCache.TakeRetired(retired);
        foreach (var raster in retired)
        {
            Atlas?.Forget(raster);
            raster.Free();
        }
        retired.Clear();
    }

    private Raster? MakeFirst(Artwork artwork, int step)
    {
        if (!artwork.CanWait)
            return artwork.Rasterise(step);
        if (spent > FrameAllowance || !SvgArtwork.IsWarm || !artwork.IsQuickToPaint || wants.ContainsKey((artwork, step)))
            return null;

        var started = Stopwatch.GetTimestamp();
        var previewStep = Artwork.StepWithin(MathF.Sqrt(PreviewPixels / (artwork.Size.X * artwork.Size.Y)));
        var raster = TryRasterise(artwork, Math.Min(step, previewStep));
        spent += Stopwatch.GetElapsedTime(started);
        return raster;
    }

    /// <summary>Only this thread adds an order or changes it; a worker only removes one that has started.</summary>
    private void Order(Artwork artwork, int step, bool urgent)
    {
        if (!wants.TryGetValue((artwork, step), out var want))
        {
            want = new Want { First = frame };
            if (!wants.TryAdd((artwork, step), want))
                return;
        }
        else if (!want.Started && frame - want.Last > WantedFrames)
        {
            want.First = frame;
        }

        Volatile.Write(ref want.Last, frame);
        if (want.Started || !(urgent || frame - want.First >= SettleFrames))
            return;
        want.Started = true;
        Start(artwork, step);
    }

    private void Start(Artwork artwork, int step) =>
        Task.Factory.StartNew(() => Fulfil(artwork, step), default, TaskCreationOptions.None, workers.ConcurrentScheduler);

    private void Fulfil(Artwork artwork, int step)
    {
        // A zoom passes through sizes that nobody wants any more by the time their turn comes.
        if (wants.TryGetValue((artwork, step), out var want)
            && Interlocked.Read(ref frame) - Volatile.Read(ref want.Last) <= WantedFrames)
            TryRasterise(artwork, step);
        wants.TryRemove((artwork, step), out _);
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

    /// <summary>When a size was first and last asked for, and whether a worker is making it.</summary>
    private sealed class Want
    {
        public long First;
        public long Last;
        public bool Started;
    }
}
