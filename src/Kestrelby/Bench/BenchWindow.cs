/*
 * Opens a window that does not wait for the monitor, so its refresh rate cannot cap the result,
 * and times batches of frames drawn by the chosen side.
 */
using System.Diagnostics;

namespace Kestrelby.Bench;

/// <summary>The windowed half of the drawing benchmark: reads a number of frames, answers milliseconds a frame.</summary>
internal static class BenchWindow
{
    public static void Run(BenchSide side, string? pieces)
    {
        using var window = Window.Open(Crowd.WindowSize, waitForMonitor: false);
        window.Show();
        var drawFrame = side switch
        {
            BenchSide.Engine => EngineCrowd.Build(window),
            BenchSide.Pieces => BarePieces.Build(pieces ?? throw new StartupException("--bench pieces needs --pieces FILE.")),
            _ => BareCrowd.Build(),
        };
        // Runs on across batches: after one of 100 frames, the next starts at frame 100.
        var frame = 0;
        // The end of input reads as null, which ends the loop as any other non-number does.
        while (int.TryParse(Console.ReadLine(), out var frames))
        {
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++)
                drawFrame(frame++);
            Console.WriteLine(Stopwatch.GetElapsedTime(started).TotalMilliseconds / frames);
        }
    }
}
