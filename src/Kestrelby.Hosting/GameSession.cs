using Kestrelby.Engine;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.DevTools.Menu;
using Kestrelby.Game.Server;

namespace Kestrelby.Hosting;

/// <summary>A profile with its server and its game, ready for the host to step frames.</summary>
public sealed class GameSession : IDisposable
{
    /// <summary>Takes the game onto this thread, and waits for the server if it is our own.</summary>
    internal GameSession(SessionOptions options, Profile profile, Runtime runtime, Func<OwnServer?> startedServer)
    {
        Profile = profile;
        Runtime = runtime;
        Runtime.MakeCurrent();
        try
        {
            Server = startedServer();
        }
        catch
        {
            Runtime.Dispose();
            throw;
        }

        ServerSettings.Current = Server is not null ? SettingsOf(Server) : ServerSettings.FromEnvironment(options.ServerUrl!);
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

    /// <summary>Starts our own server again after it was stopped, and sends the game's requests to its new address.</summary>
    public void RestartServer()
    {
        var server = Server ?? throw new InvalidOperationException("The game uses a server that runs elsewhere.");
        server.Restart();
        ServerSettings.Current = SettingsOf(server);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Server?.Stop();
        Profile.Dispose();
    }

    private ServerSettings SettingsOf(OwnServer server) =>
        new(server.BaseUrl.ToString(), server.Keys.SigningKey, server.Keys.CipherKey, server.Keys.OrvoToken, server.Keys.OrvoSecret)
        {
            DataFolder = Profile.ServerFolder,
        };
}
