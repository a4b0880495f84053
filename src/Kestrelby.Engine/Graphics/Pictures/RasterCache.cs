namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>Keeps the rasters of the whole process within a memory budget by dropping those unused for longest.</summary>
internal static class RasterCache
{
    public const long BudgetBytes = 160L << 20;
    private const long TrimmedBytes = BudgetBytes * 3 / 4;

    // What is on screen stays even over budget: dropping it would only have it made again every frame.
    private const long InUseMilliseconds = 500;

    // A zoom leaves a trail of sizes behind it, each as large as the picture on screen or larger.
    private const long ReplacedMilliseconds = 2000;

    private static readonly HashSet<Raster> Rasters = [];
    private static readonly List<Raster> Replaced = [];
    private static readonly List<Raster> Retired = [];
    private static readonly Lock Gate = new();
    private static long bytes;
    private static bool retiring;

    public static void Add(Raster raster)
    {
        lock (Gate)
        {
            Rasters.Add(raster);
            bytes += raster.Bytes;
            GC.AddMemoryPressure(raster.Bytes);
            if (bytes > BudgetBytes)
                Trim();
        }
    }

    /// <summary>
    /// Another thread may be drawing the image, so its pixels are freed by the thread that draws, once it takes them
    /// (<see cref="TakeRetired"/>); until one does, they are left for the collector.
    /// </summary>
    public static void Remove(Raster raster)
    {
        lock (Gate)
        {
            if (!Rasters.Remove(raster))
                return;
            raster.Artwork.Forget(raster);
            bytes -= raster.Bytes;
            GC.RemoveMemoryPressure(raster.Bytes);
            if (retiring)
                Retired.Add(raster);
        }
    }

    /// <summary>Removes the sizes of a picture that another size has replaced on screen, once they have gone unused a while.</summary>
    public static void DropReplaced()
    {
        var unusedSince = Environment.TickCount64 - ReplacedMilliseconds;
        lock (Gate)
        {
            foreach (var raster in Rasters)
            {
                if (raster.LastUsed < unusedSince && raster.Artwork.HasNewerThan(raster))
                    Replaced.Add(raster);
            }
            foreach (var raster in Replaced)
                Remove(raster);
            Replaced.Clear();
        }
    }

    /// <summary>Hands over the rasters removed since the last call, from then on, for the caller to free when nothing draws them.</summary>
    public static void TakeRetired(List<Raster> into)
    {
        lock (Gate)
        {
            retiring = true;
            into.AddRange(Retired);
            Retired.Clear();
        }
    }

    private static void Trim()
    {
        var inUseSince = Environment.TickCount64 - InUseMilliseconds;
        foreach (var raster in Rasters.OrderBy(each => each.LastUsed).ToList())
        {
            if (bytes <= TrimmedBytes || raster.LastUsed >= inUseSince)
                return;
            Remove(raster);
        }
    }
}
