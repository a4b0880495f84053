using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Kestrelby.Hosting;

namespace Kestrelby.Tools.Driving;

/// <summary>Runs the real game and its server with no window, on a clock that races ahead but holds still for a transfer.</summary>
public sealed partial class Driver : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;
    public const double UsualPatience = 30;

    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<string> errors = new();
    private readonly VirtualClock clock;

    /// <summary>The game's statics are those of the caller: use <see cref="Isolation"/> for a second game in one process.</summary>
    public Driver(SessionOptions options)
    {
        clock = new VirtualClock(options.ProfileFolder);
        Session = GameSession.Start(options with { Clock = clock, Seed = options.Seed ?? 1, LogSink = Record });
    }

    public GameSession Session { get; }

    public Runtime Runtime => Session.Runtime;

    /// <summary>Runs each frame in place of the plain step, for a host that shows and times them, such as a window.</summary>
    public Action<Runtime, double>? RunFrame { get; set; }

    /// <summary>Everything logged so far, by game and server.</summary>
    public IReadOnlyCollection<LogEntry> Logged => log;

    /// <summary>Raised after every frame, for a watcher of the screen.</summary>
    public event Action? Stepped;

    /// <summary>Raised as the pointer, a key or typing is about to reach the game.</summary>
    public event Action? Fed;

    /// <summary>Keeps the date in the profile now, for a run that may not get to end cleanly.</summary>
    public void RememberDate() => clock.Remember();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.AwaitBackgroundWork();
            clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            if (RunFrame is { } run)
                run(Runtime, FrameSeconds);
            else
                Runtime.Step(FrameSeconds);
            Stepped?.Invoke();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it never did.</summary>
    public bool TryUntil(Func<bool> condition, double seconds = UsualPatience)
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited >= seconds)
                return false;
            Step();
        }

        return true;
    }

    public void Until(
        Func<bool> condition,
        double seconds = UsualPatience,
        [CallerArgumentExpression(nameof(condition))] string expected = "")
    {
        if (!TryUntil(condition, seconds))
            throw GaveUp(expected, seconds);
    }

    /// <summary>Makes a call that answers through a callback, and runs frames until it has.</summary>
    public T Await<T>(Action<Action<T>> call, double seconds = UsualPatience)
    {
        var answers = new List<T>();
        call(answers.Add);
        Until(() => answers.Count > 0, seconds, "an answer");
        return answers[0];
    }

    /// <summary>Moves the date on, as if the game had lain minimised meanwhile.</summary>
    public void Skip(TimeSpan time)
    {
        Runtime.NotifyPaused(true);
        clock.Advance(time);
        Runtime.Step(time.TotalSeconds);
        Runtime.NotifyPaused(false);
        Step();
    }

    /// <summary>
    /// Runs <paramref name="play"/>, and returns what went wrong: where it got stuck, if it did, after which
    /// <paramref name="whenStuck"/> runs, and then the errors logged since they were last asked for.
    /// </summary>
    public List<string> FindingsOf(Action play, Action? whenStuck = null)
    {
        var findings = new List<string>();
        try
        {
            play();
        }
        catch (DriveException stuck)
        {
            findings.Add(stuck.Message);
            whenStuck?.Invoke();
        }

        findings.AddRange(TakeErrors());
        return findings;
    }

    /// <summary>The errors logged since this was last asked.</summary>
    public List<string> TakeErrors()
    {
        var taken = new List<string>();
        while (errors.TryDequeue(out var error))
            taken.Add(error);
        return taken;
    }

    public void Dispose()
    {
        Session.Dispose();
        clock.Remember();
    }

    private void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Level == LogLevel.Error)
            errors.Enqueue(entry.ToString());
    }
}
