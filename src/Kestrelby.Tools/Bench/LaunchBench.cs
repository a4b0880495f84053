using System.Diagnostics;
using System.Globalization;
using Kestrelby.Desktop;
using Kestrelby.Engine.Graphics;
using Kestrelby.Game.Foundation.Splash;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Bench;

/// <summary>
/// How long a second launch takes to show the start screen, from the start of its process, against the waits that the
/// splash makes on purpose.
/// </summary>
public static class LaunchBench
{
    // The logo's wait, fades and stay (1 + 0.25 + 0.5 + 0.25), the 95 % line, the bar at 100 %, and the splash's exit.
    public const double ScriptedSeconds = 2.0 + 0.3 + 0.75 + 0.75;

    private const string Name = "a second launch, to the start screen";
    private const double Allowance = 1;
    private const double Patience = 60;
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    public static IEnumerable<Figure> Measure()
    {
        using var profile = new ScratchFolder();
        Isolation.Run(() => FirstLaunch(profile.Path));
        using var launch = BenchProcess.Tools("bench", "--side", "launch", "--profile", profile.Path);
        var answer = launch.StandardOutput.ReadLine();
        launch.WaitForExit();
        if (answer is null)
            return [new Figure(Name, $"not measured: no start screen within {Patience:0} s", Holds: false)];

        var seconds = double.Parse(answer, CultureInfo.InvariantCulture);
        return [new Figure(
            Name,
            $"{seconds:0.00} s against {ScriptedSeconds:0.00} s of scripted waits, limit {ScriptedSeconds + Allowance:0.00} s",
            seconds <= ScriptedSeconds + Allowance)];
    }

    /// <summary>The measured side: the program's own start-up in a window, in real time, until Play can be pressed.</summary>
    public static int Run(string profile)
    {
        Mark("the program");
        // The first launch was played on the workbench's own date. This one goes on from there, as a returning player's
        // would, and so finds what the first kept for that day's house, such as a season's decorations.
        var clock = new ShiftedClock(new VirtualClock(profile).GetUtcNow());
        using var start = SessionStart.Begin(new SessionOptions { ProfileFolder = profile, Clock = clock });
        WindowSurface.WarmUp();
        using var window = Window.Open(WindowedFrames.Size, waitForMonitor: false);
        Mark("the window");
        using var session = start.Finish();
        Mark("the server and the game");
        window.Show();
        SplashScript? splash = null;
        var runtime = session.Runtime;
        Action draw = () => window.Draw(runtime);
        var frames = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!IsAtStartScreen(ref splash))
        {
            if (frames.Elapsed.TotalSeconds > Patience)
                return 1;
            Window.PollOnly();
            var now = frames.Elapsed;
            runtime.Step((now - last).TotalSeconds, draw);
            window.Present();
            last = now;
            if (FrameTime - (frames.Elapsed - now) is { TotalMilliseconds: > 1 } rest)
                Thread.Sleep(rest);
        }

        var started = Process.GetCurrentProcess().StartTime;
        Console.WriteLine((DateTime.Now - started).TotalSeconds.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>Tells how far the launch got, and when, as a first hint of where the time goes.</summary>
    private static void Mark(string what) =>
        Console.Error.WriteLine($"  {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.00} s: {what}");

    /// <summary>
    /// Whether the splash has gone and left the start screen. A search walks the whole house, so the splash, once seen,
    /// is held and watched, and the start screen is looked for only after it.
    /// </summary>
    private static bool IsAtStartScreen(ref SplashScript? splash)
    {
        if (splash is null && Stage.FindComponent<SplashScript>() is { } found)
        {
            splash = found;
            Mark("the splash");
        }

        return splash is not null && !splash.Exists()
            && Stage.FindComponent<StartScreen>() is { IsActiveAndEnabled: true };
    }

    private static bool FirstLaunch(string profile)
    {
        using var game = new Driver(new SessionOptions { ProfileFolder = profile });
        game.EnterHouse();
        return true;
    }
}
