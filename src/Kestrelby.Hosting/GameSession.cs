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

    private GameSession(SessionOptions options, Profile profile)
    {
        this.options = options;
        Profile = profile;
        var content = options.ContentFolder ?? ContentFolder.Find();
        if (options.ServerUrl is null)
            Server = new OwnServer(profile, content, options.Clock, line => Write(new LogEntry(LogLevel.Info, $"[Server] {line}")));
        ServerSettings.Current = Server is { Keys: var keys }
            ? new ServerSettings(Server.BaseUrl.ToString(), keys.SigningKey, keys.CipherKey, keys.OrvoToken, keys.OrvoSecret)
            : ServerSettings.FromEnvironment(options.ServerUrl!);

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
        var profile = Profile.Open(options.ProfileFolder);
        try
        {
            return new GameSession(options, profile);
        }
        catch (Exception exception)
        {
            profile.Log.Write(options.Clock.GetLocalNow(), new LogEntry(LogLevel.Error, "Cannot start", exception));
            profile.Dispose();
            throw exception as StartupException ?? new StartupException($"Cannot start: {exception.Message}", exception);
        }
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
