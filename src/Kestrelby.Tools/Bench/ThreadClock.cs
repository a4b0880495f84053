using System.Runtime.InteropServices;

namespace Kestrelby.Tools.Bench;

/// <summary>
/// The processor time that the calling thread has spent, which a busy machine does not lengthen as it does a frame's
/// real time: a slow frame whose thread spent little was waiting for cores or for the graphics driver's threads.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuClock = 3;
    private static bool missing = !OperatingSystem.IsLinux();

    /// <summary>Zero where the system has no such clock.</summary>
    public static TimeSpan Now()
    {
        if (missing)
            return TimeSpan.Zero;
        try
        {
            return ClockGetTime(ThreadCpuClock, out var time) == 0
                ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100)
                : TimeSpan.Zero;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
            return TimeSpan.Zero;
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
