using System.Diagnostics;
using Kestrelby.Engine.Graphics.Pictures;
using Kestrelby.Engine.Isometry.Models;

namespace Kestrelby.Engine;

/// <summary>One running game: its subsystems, and the order in which a frame visits them.</summary>
public sealed class Runtime : IDisposable
{
    // What a frame may spend on building a scene that has not been asked for yet.
    private static readonly TimeSpan BuildAheadPerFrame = TimeSpan.FromMilliseconds(4);

    [ThreadStatic]
    private static Runtime? current;

    private readonly Task<PreferenceStore> preferences;
    private bool disposed;

    public Runtime(RuntimeOptions options)
    {
        current = this;
        Options = options;

        // Finding the components that content can name, and reading the preferences, need nothing of each other; and the
        // host's first scene can be built before the preferences are in, which only its creation reads.
        var types = Task.Run(() => new ComponentTypes(options.Assemblies));
        preferences = Task.Run(() => new PreferenceStore(options));
        Random = new Random(options.Seed);
        RecordingStore.Current = Recordings = RecordingStore.Open(Path.Combine(options.ProfileFolder, "cache", "recordings"));
        Types = types.GetAwaiter().GetResult();
        Reshape(options.WindowSize.Width, options.WindowSize.Height);
    }

    /// <summary>The runtime whose frame loop runs on this thread. The static fronts all go through it.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    /// <summary>The runtime of this thread, for work that is only helped by one.</summary>
    internal static Runtime? Running => current;

    public RuntimeOptions Options { get; }

    public bool QuitRequested { get; internal set; }

    public AudioSystem Audio { get; } = new();

    public InputQueue Input { get; } = new();

    /// <summary>While set, every frame drawn adds what it drew.</summary>
    public DrawCensus? Census
    {
        get => Drawing.Census;
        set => Drawing.Census = value;
    }

    /// <summary>
    /// Whether drawing leaves out what would not show: what opaque pictures in front paint over wholly, and the clear
    /// parts of a picture. Off, everything is drawn whole, which must give the very same pixels, only slower.
    /// </summary>
    public bool SkipsHidden
    {
        get => Drawing.SkipsHidden;
        set => Drawing.SkipsHidden = value;
    }

    internal ComponentTypes Types { get; }

    internal TermBook Terms { get; } = new();

    internal Dictionary<string, AssetSource> UnpackedBundles { get; } = [];

    internal int LastInstanceId { get; set; }

    internal Random Random { get; }

    internal FrameClock FrameClock { get; } = new();

    internal BackgroundJobs Background { get; } = new();

    /// <summary>Started by the first job, since most games never schedule one.</summary>
    internal JobWorkers Workers => WorkersIfStarted ??= new JobWorkers();

    internal JobWorkers? WorkersIfStarted { get; private set; }

    /// <summary>Waits for the preferences' reading the first time, and throws what stopped it.</summary>
    internal PreferenceStore Preferences => field ??= preferences.GetAwaiter().GetResult();

    internal string DeviceId => field ??= Device.LoadOrMakeId(Options.ProfileFolder);

    internal Transfers Transfers { get; } = new();

    internal SceneSet Scenes { get; } = new();

    internal ComponentSteps Steps { get; } = new();

    internal FrameTaskScheduler Tasks { get; } = new();

    internal DelayedCalls DelayedCalls { get; } = new();

    /// <summary>Vector art's recordings, kept for the next launch.</summary>
    internal RecordingStore Recordings { get; }

    /// <summary>Built models, kept for the next launch.</summary>
    internal ModelStore Models => field ??= new ModelStore(Path.Combine(Options.ProfileFolder, "cache", "models"), FrameClock);

    internal Drawing Drawing { get; } = new();

    internal Isometry.DepthSorter IsoDepths { get; } = new();

    internal Isometry.IsoColliders IsoColliders { get; } = new();

    internal UiSystem Ui { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal NavigationMap? Navigation { get; set; }

    internal Roster<Animator> Animators { get; } = new();

    internal Contacts Contacts { get; } = new();

    /// <summary>Apart from <see cref="Random"/>, so that a change of effects changes nothing in play.</summary>
    internal Random ParticleRandom => field ??= new Random(~Options.Seed);

    /// <summary>Runs one frame that lasted <paramref name="seconds"/>, calling <paramref name="draw"/> when it is ready to show.</summary>
    public void Step(double seconds, Action? draw = null)
    {
        MakeCurrent();
        Drawing.FrameStarted = Stopwatch.GetTimestamp();
        FrameClock.BeginFrame(seconds);
        Background.Deliver();
        Transfers.EndOverdue(FrameClock.RealNow);
        Scenes.RunPendingChanges();
        Ui.TakeInput(Input);

        while (FrameClock.TakeFixedTick())
        {
            Steps.RunFixedTick();
            Tasks.Resume(WaitPhase.FixedTick);
        }

        Steps.RunFirstFrame();
        Steps.RunFrame();
        DelayedCalls.Run();
        Tasks.Resume(WaitPhase.Frame);
        Tweens.Run();
        Animators.Run(static animator => animator.Step());
        Contacts.Run();

        Steps.RunFirstFrame();
        Steps.RunAfterFrame();
        Ui.LayOut();
        Audio.Advance(FrameClock.RealDelta);

        draw?.Invoke();
        Tasks.Resume(WaitPhase.EndOfFrame);
        Scenes.FinishDestruction();
        Models.Settle();
        if (!Models.IsReadingAhead)
            Scenes.AdvanceBuildsAhead(BuildAheadPerFrame);
    }

    /// <summary>
    /// Gives the screen the shape of a window of that size, in any units, from the next frame on: canvases and cameras
    /// follow it as they lay out, and whatever watches the screen's shape sees it change.
    /// </summary>
    public void Reshape(int windowWidth, int windowHeight) => Drawing.ScreenSize = Screen.ShapedLike(windowWidth, windowHeight);

    /// <summary>Draws the game into a window of that many pixels.</summary>
    public void Draw(WindowSurface window, int width, int height) => window.Draw(Drawing, width, height);

    /// <summary>Draws the screen as it is now; the same state always gives the same pixels.</summary>
    /// <remarks>By default one pixel to a unit of the screen; with only a width, the height keeps the screen's shape.</remarks>
    public Pixels Screenshot(int? width = null, int? height = null)
    {
        MakeCurrent();
        var (across, down) = Drawing.ScreenSize;
        var shotWidth = width ?? across;
        return Drawing.Capture(shotWidth, height ?? (int)MathF.Round(shotWidth * (float)down / across));
    }

    /// <summary>Binds the static fronts to this runtime, for a host that moves between threads or games.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Unbinds them on this thread, for a host that made the runtime on a thread that will not step it.</summary>
    public void LeaveThread()
    {
        if (current == this)
            current = null;
    }

    /// <summary>Blocks until all background work is ready to answer, so that the next frame is the same on every run.</summary>
    public void AwaitBackgroundWork() => Background.AwaitAll();

    public void NotifyPaused(bool paused) => Scenes.Notify(component => component.RaiseAppPaused(paused));

    public void NotifyFocus(bool focused) => Scenes.Notify(component => component.RaiseAppFocus(focused));

    private bool WaitForPreferences()
    {
        ((IAsyncResult)preferences).AsyncWaitHandle.WaitOne();
        return preferences.IsCompletedSuccessfully;
    }

    /// <summary>Tells the game that it ends, and saves.</summary>
    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        MakeCurrent();

        // A game whose preferences could not be read has not begun, and has nothing to tell or to save.
        var begun = WaitForPreferences();
        if (begun)
            Scenes.Notify(component => component.RaiseAppQuit());
        Audio.StopAll();
        if (begun)
            Preferences.Dispose();
        Models.Flush();
        Recordings.Close();
        Background.Dispose();
        WorkersIfStarted?.Dispose();
        Transfers.Dispose();
        current = null;
    }
}
