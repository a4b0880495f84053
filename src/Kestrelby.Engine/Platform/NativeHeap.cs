using System.Runtime.InteropServices;

namespace Kestrelby.Engine.Platform;

/// <summary>
/// The C library's heap, where pixels, textures and the graphics driver live. When a zoom's rasters are freed, the
/// library keeps their room for later rather than giving it back, so the process stays as large as its busiest moment.
/// </summary>
internal static class NativeHeap
{
    private static bool missing = !OperatingSystem.IsLinux();

    private const int MapApartOption = -3;

    // The library's own starting threshold. Left to itself, it raises the threshold to the size of each mapped block
    // freed, up to 32 MiB, after which rasters and textures come from the heaps and leave their room scattered there.
    private const int MapApartBytes = 128 << 10;

    /// <summary>
    /// Has every block of pixels or more that the heaps' free room cannot hold come from a mapping of its own, given back
    /// whole when it is freed, for as long as the process lives; a window calls it before it makes its first texture.
    /// </summary>
    public static void MapLargeBlocksApart()
    {
        if (missing)
            return;
        try
        {
            _ = SetOption(MapApartOption, MapApartBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
        }
    }

    /// <summary>Gives the free room inside the heap back to the system; nothing where the library has no such call.</summary>
    public static void GiveBack()
    {
        if (missing)
            return;
        try
        {
            _ = TrimHeap(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimHeap(nuint keep);
}
