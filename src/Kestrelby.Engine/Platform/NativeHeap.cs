using System.Runtime.InteropServices;

namespace Kestrelby.Engine.Platform;

/// <summary>
/// The C library's heap, where pixels, textures and the graphics driver live. When a zoom's rasters are freed, the
/// library keeps their room for later rather than giving it back, so the process stays as large as its busiest moment.
/// </summary>
internal static class NativeHeap
{
    private static bool missing = !OperatingSystem.IsLinux();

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

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int TrimHeap(nuint keep);
}
