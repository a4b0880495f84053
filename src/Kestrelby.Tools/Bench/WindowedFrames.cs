using System.Diagnostics;
using Kestrelby.Desktop;
using Kestrelby.Engine.Graphics;

namespace Kestrelby.Tools.Bench;

/// <summary>Shows a driven game in a real window and times its frames as a player's machine spends them.</summary>
public sealed class WindowedFrames : IDisposable
{
    public static readonly WindowSize Size = new(540, 960);

    private readonly Window window;
    private readonly List<FrameCost> costs = new(capacity: 100_000);
    private readonly Action draw;
    private Runtime? runtime;
    private long drawingTicks;

    public WindowedFrames()
    {
        WindowSurface.WarmUp();
        window = Window.Open(Size, waitForMonitor: false);
        window.Show();
        draw = Draw;
    }

    /// <summary>One frame, for <see cref="Driving.Driver.RunFrame"/>. The time spent waiting for the server is not in it.</summary>
    public void Run(Runtime game, double seconds)
    {
        Window.PollOnly();
        runtime = game;
        drawingTicks = 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var (collections, compiled) = (Collections(), System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
        var (thread, process) = (ThreadClock.Now(), Environment.CpuUsage.TotalTime);
        var started = Stopwatch.GetTimestamp();
        game.Step(seconds, draw);

        // Software GL does much of its work when the picture is handed over, so that counts as drawing.
        var presenting = Stopwatch.GetTimestamp();
        window.Present();
        var ended = Stopwatch.GetTimestamp();
        drawingTicks += ended - presenting;
        costs.Add(new FrameCost(
            Stopwatch.GetElapsedTime(started, ended), Stopwatch.GetElapsedTime(0, drawingTicks),
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            Collected(collections), (int)(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled),
            ThreadClock.Now() - thread, Environment.CpuUsage.TotalTime - process));
    }

    private static (int Young, int Middle, int Full) Collections() =>
        (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    /// <summary>The oldest generation that the collector went through since <paramref name="before"/>; -1 for none.</summary>
    private static int Collected((int Young, int Middle, int Full) before) => Collections() switch
    {
        var now when now.Full > before.Full => 2,
        var now when now.Middle > before.Middle => 1,
        var now when now.Young > before.Young => 0,
        _ => -1,
    };

    /// <summary>The frames run since this was last asked.</summary>
    public List<FrameCost> Take()
    {
        var taken = costs.ToList();
        costs.Clear();
        return taken;
    }

    public void Dispose() => window.Dispose();

    private void Draw()
    {
        var started = Stopwatch.GetTimestamp();
        window.Draw(runtime!);
        drawingTicks += Stopwatch.GetTimestamp() - started;
    }
}

/// <summary>
/// What one frame took: all of it, the part spent drawing and showing, the bytes it allocated, the oldest generation the
/// collector went through meanwhile (-1 for none), the methods compiled on the frame loop, and the processor time spent
/// by the frame loop's thread and by the whole process, the graphics driver's threads and the workers among them.
/// </summary>
public readonly record struct FrameCost(
    TimeSpan Whole, TimeSpan Drawing, long Allocated, int Collected, int Compiled, TimeSpan Thread, TimeSpan Process)
{
    public TimeSpan Logic => Whole - Drawing;
}
