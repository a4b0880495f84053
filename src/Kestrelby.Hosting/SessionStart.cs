using Kestrelby.Engine;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Files;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Hosting;

/// <summary>
/// A session on its way: its profile is open, and its own server starts on one thread and its game on another, which
/// also builds the first scene's objects, so that the host can open its window meanwhile. <see cref="Finish"/> takes
/// the game onto the host's thread; disposing it unfinished stops the server and closes the profile.
/// </summary>
public sealed class SessionStart : IDisposable
{
    private readonly SessionOptions options;
    private readonly Profile profile;
    private readonly string content;
    private readonly Task<OwnServer>? server;
    private readonly Task<Runtime> game;
    private bool finished;

    private SessionStart(SessionOptions options, Profile profile)
    {
        this.options = options;
        this.profile = profile;
        content = options.ContentFolder ?? ContentFolder.Find();
        if (options.ServerUrl is null)
            server = Task.Run(() => new OwnServer(profile, content, options.Clock, Log));
        game = Task.Run(MakeGame);
    }

    /// <exception cref="StartupException">The profile or the content cannot be used.</exception>
    public static SessionStart Begin(SessionOptions options)
    {
        var profile = Profile.Open(options.ProfileFolder);
        return Guard(options, profile, null, () => new SessionStart(options, profile));
    }

    /// <summary>Waits for the server, and starts the game on this thread, which is to step its frames.</summary>
    /// <exception cref="StartupException">The content or the server cannot be used.</exception>
    public GameSession Finish()
    {
        ObjectDisposedException.ThrowIf(finished, this);
        finished = true;
        return Guard(options, profile, Stop, () => new GameSession(options, profile, MadeGame(), StartedServer));
    }

    public void Dispose()
    {
        if (finished)
            return;

        finished = true;
        Stop();
        profile.Dispose();
    }

    /// <summary>A failure is logged in the profile, which is then closed, and is told as a <see cref="StartupException"/>.</summary>
    private static T Guard<T>(SessionOptions options, Profile profile, Action? undo, Func<T> start)
    {
        try
        {
            return start();
        }
        catch (Exception exception)
        {
            profile.Log.Write(options.Clock.GetLocalNow(), new LogEntry(LogLevel.Error, "Cannot start", exception));
            undo?.Invoke();
            profile.Dispose();
            throw exception as StartupException ?? new StartupException(
                DiskFull.Is(exception)
                    ? $"Cannot start: there is no room left on the disk that holds \"{profile.Folder}\"."
                    : $"Cannot start: {exception.Message}",
                exception);
        }
    }

    /// <summary>Makes the game, and builds the first scene for its first frame to take, on a thread that then lets go of it.</summary>
    private Runtime MakeGame()
    {
        var runtime = new Runtime(options.Adjust(new RuntimeOptions
        {
            Content = new FolderSource(content),
            ProfileFolder = profile.Folder,
            Assemblies = [typeof(Yielders).Assembly],
            Clock = options.Clock,
            Seed = options.Seed ?? Random.Shared.Next(),
            DeveloperMode = options.DeveloperMode,
            WindowSize = options.WindowSize,
            LogSink = WriteToLog,
        }));
        try
        {
            if (options.FirstScene is { } scene)
                Stage.BuildAhead(scene);
        }
        finally
        {
            runtime.LeaveThread();
        }

        return runtime;
    }

    /// <summary>The game once it is made; a failure to make it is thrown as it was.</summary>
    private Runtime MadeGame() => game.GetAwaiter().GetResult();

    private void Stop()
    {
        StopServer();
        StopGame();
    }

    /// <summary>The server once it listens; a failure to start is thrown as it was.</summary>
    private OwnServer? StartedServer() => server?.GetAwaiter().GetResult();

    private void StopServer()
    {
        if (server is null)
            return;

        // One that failed to start has nothing to stop.
        if (((IAsyncResult)server).AsyncWaitHandle.WaitOne() && server.IsCompletedSuccessfully)
            server.Result.Stop();
    }

    // A game made but never taken by a session is still told that it ends, so that it lets go of its files.
    private void StopGame()
    {
        if (((IAsyncResult)game).AsyncWaitHandle.WaitOne() && game.IsCompletedSuccessfully)
            game.Result.Dispose();
    }

    private void WriteToLog(LogEntry entry)
    {
        profile.Log.Write(options.Clock.GetLocalNow(), entry);
        options.LogSink?.Invoke(entry);
    }

    private void Log(string line)
    {
        var entry = new LogEntry(LogLevel.Info, $"[Server] {line}");
        profile.Log.Write(options.Clock.GetLocalNow(), entry);
        options.LogSink?.Invoke(entry);
    }
}
