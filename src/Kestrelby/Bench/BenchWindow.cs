using System.Diagnostics;

namespace Kestrelby.Bench;

/// <summary>The windowed half of the drawing benchmark: reads a number of frames, answers milliseconds a frame.</summary>
internal static class BenchWindow
{
    public static void Run(BenchSide side)
    {
        using var window = Window.Open(Crowd.WindowSize, waitForMonitor: false);
        window.Show();
        var drawFrame = side == BenchSide.Engine ? EngineCrowd.Build(window) : BareCrowd.Build();
        var frame = 0;
        while (int.TryParse(Console.ReadLine(), out var frames))
        {
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++)
                drawFrame(frame++);
            Console.WriteLine(Stopwatch.GetElapsedTime(started).TotalMilliseconds / frames);
        }
    }
}
