using System.Runtime.InteropServices;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;

namespace Kestrelby;

/// <summary>Plays the game in a window until the player, the game or the system ends it.</summary>
internal sealed class DesktopGame(Window window, Runtime runtime, Speaker? speaker)
{
    private const string IconName = "brand/icon";
    private static readonly TimeSpan Doze = TimeSpan.FromMilliseconds(100);

    private readonly Controls controls = new(window, runtime);
    private readonly FramePacer pacer = new();

    public static void Play(WindowSize? size, SessionOptions options)
    {
        var stop = new CancellationTokenSource();
        using var terminate = StopOn(PosixSignal.SIGTERM, stop);
        using var interrupt = StopOn(PosixSignal.SIGINT, stop);
        using var hangUp = StopOn(PosixSignal.SIGHUP, stop);

        // The server starts while the window opens.
        using var start = SessionStart.Begin(options with
        {
            WindowSize = size is { } given ? (given.Width, given.Height) : options.WindowSize,
            Adjust = runtime => runtime with { OpenLink = Shell.Open, CopyText = Shell.Copy },
        });
        WindowSurface.WarmUp();
        using var window = Window.Open(size);
        using var session = start.Finish();
        using var speaker = Speaker.Open();
        session.Runtime.Audio.Output = speaker?.Output;
        if (speaker is null)
            Log.Info("There is no sound device, so the game is silent.");

        Log.Guard(() => window.SetIcon(Assets.Load<Sprite>(IconName)));
        window.Show();
        new DesktopGame(window, session.Runtime, speaker).Run(stop.Token);
    }

    /// <summary>Turns a signal into an ordinary end of the loop, so that the game saves as it does on closing.</summary>
    private static PosixSignalRegistration StopOn(PosixSignal signal, CancellationTokenSource stop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            // A second signal is let through, for a game that does not answer the first.
            context.Cancel = !stop.IsCancellationRequested;
            stop.Cancel();
        });

    private void Run(CancellationToken stop)
    {
        Action draw = () => window.Draw(runtime), poll = controls.Poll;
        while (!IsOver(stop))
        {
            runtime.Step(pacer.WaitForFrame(poll), draw);
            window.Present();
            if (window.IsMinimised)
                RestWhileMinimised(stop);
        }
    }

    private bool IsOver(CancellationToken stop) =>
        stop.IsCancellationRequested || controls.CloseRequested || runtime.QuitRequested;

    private void RestWhileMinimised(CancellationToken stop)
    {
        runtime.NotifyPaused(true);
        speaker?.Pause();
        while (window.IsMinimised && !IsOver(stop))
        {
            Thread.Sleep(Doze);
            controls.Poll();
        }

        speaker?.Resume();
        pacer.Restart();
        runtime.NotifyPaused(false);
    }
}
