namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>Keeps the rasters of the whole process within a memory budget by dropping those unused for longest.</summary>
internal static class RasterCache
{
    public const long BudgetBytes = 160L << 20;
    private const long TrimmedBytes = BudgetBytes * 3 / 4;

    // What is on screen stays even over budget: dropping it would only have it made again every frame.
    private const long InUseMilliseconds = 500;

    private static readonly HashSet<Raster> Rasters = [];
    private static readonly Lock Gate = new();
    private static long bytes;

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

    /// <summary>Another thread may be drawing the image, so its pixels are left for the collector to free.</summary>
    public static void Remove(Raster raster)
    {
        lock (Gate)
        {
            if (!Rasters.Remove(raster))
                return;
            raster.Artwork.Forget(raster);
            bytes -= raster.Bytes;
            GC.RemoveMemoryPressure(raster.Bytes);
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
