using System.Diagnostics;

namespace Kestrelby.Desktop;

/// <summary>Holds the loop to 60 frames a second, whatever the monitor does.</summary>
internal sealed class FramePacer
{
    private const double FrameSeconds = 1.0 / 60;

    // A sleep overshoots by about this much. Starting a frame a little early costs nothing: the next one waits longer.
    private const double SlackSeconds = 0.001;
    private const int NapMilliseconds = 2;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrame;
    private double due;

    private double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Waits until a frame is due, polling at least once, and returns the seconds since the last.</summary>
    public double WaitForFrame(Action poll)
    {
        poll();
        while (Now < due - SlackSeconds)
        {
            Thread.Sleep(NapMilliseconds);
            poll();
        }

        var now = Now;
        var seconds = now - lastFrame;

        // After a slow frame the schedule starts afresh, rather than racing to catch up.
        (lastFrame, due) = (now, Math.Max(due, now - FrameSeconds / 2) + FrameSeconds);
        return seconds;
    }

    public void Restart() => lastFrame = due = Now;
}
