using Kestrelby.Engine.Platform;

namespace Kestrelby.Hosting;

/// <summary>
/// A session on its way: its profile is open and its own server starts on another thread, so that the host can open its
/// window meanwhile. <see cref="Finish"/> makes the game; disposing it unfinished stops the server and closes the profile.
/// </summary>
public sealed class SessionStart : IDisposable
{
    private readonly SessionOptions options;
    private readonly Profile profile;
    private readonly string content;
    private readonly Task<OwnServer>? server;
    private bool finished;

    private SessionStart(SessionOptions options, Profile profile)
    {
        this.options = options;
        this.profile = profile;
        content = options.ContentFolder ?? ContentFolder.Find();
        if (options.ServerUrl is null)
            server = Task.Run(() => new OwnServer(profile, content, options.Clock, Log));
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
        return Guard(options, profile, StopServer, () => new GameSession(options, profile, content, StartedServer));
    }

    public void Dispose()
    {
        if (finished)
            return;

        finished = true;
        StopServer();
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
            throw exception as StartupException ?? new StartupException($"Cannot start: {exception.Message}", exception);
        }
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

    private void Log(string line)
    {
        var entry = new LogEntry(LogLevel.Info, $"[Server] {line}");
        profile.Log.Write(options.Clock.GetLocalNow(), entry);
        options.LogSink?.Invoke(entry);
    }
}
