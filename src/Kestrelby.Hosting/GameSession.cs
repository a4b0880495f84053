using Kestrelby.Engine;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.DevTools.Menu;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Server;

namespace Kestrelby.Hosting;

/// <summary>A profile with its server and its game, ready for the host to step frames.</summary>
public sealed class GameSession : IDisposable
{
    private readonly SessionOptions options;

    /// <summary>Makes the game on this thread while the server, if it is our own, is still starting.</summary>
    internal GameSession(SessionOptions options, Profile profile, string content, Func<OwnServer?> startedServer)
    {
        this.options = options;
        Profile = profile;
        Runtime = new Runtime(options.Adjust(new RuntimeOptions
        {
            Content = new FolderSource(content),
            ProfileFolder = profile.Folder,
            Assemblies = [typeof(Yielders).Assembly],
            Clock = options.Clock,
            Seed = options.Seed ?? Random.Shared.Next(),
            DeveloperMode = options.DeveloperMode,
            LogSink = Write,
        }));
        try
        {
            Server = startedServer();
        }
        catch
        {
            Runtime.Dispose();
            throw;
        }

        ServerSettings.Current = Server is { Keys: var keys }
            ? new ServerSettings(Server.BaseUrl.ToString(), keys.SigningKey, keys.CipherKey, keys.OrvoToken, keys.OrvoSecret)
            : ServerSettings.FromEnvironment(options.ServerUrl!);
        if (options.LanguageCode is { } language)
            Terms.LanguageCode = language;
        DevMenu.InstallForDevelopers();
        if (options.FirstScene is { } scene)
            Stage.Load(scene);
    }

    public Profile Profile { get; }

    /// <summary>Null when the game uses a server that runs elsewhere.</summary>
    public OwnServer? Server { get; }

    public Runtime Runtime { get; }

    /// <exception cref="StartupException">The profile, the content or the server cannot be used.</exception>
    public static GameSession Start(SessionOptions options)
    {
        using var start = SessionStart.Begin(options);
        return start.Finish();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Server?.Stop();
        Profile.Dispose();
    }

    private void Write(LogEntry entry)
    {
        Profile.Log.Write(options.Clock.GetLocalNow(), entry);
        options.LogSink?.Invoke(entry);
    }
}
