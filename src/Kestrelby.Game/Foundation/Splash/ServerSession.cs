/*
 * Opens a server session as a chain of callbacks, each reply starting the next request. Open asks
 * for the identifier, Identified checks the registration, and Registered sends the settings and
 * locale requests without waiting between them. The caller watches IsOpen and Failed, since no
 * event announces either. A failed step ends the chain, and another attempt takes a new call to
 * Open.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Foundation.Splash;

/// <summary>Opens the session with the game server: identifier, registration, then app settings and locale together.</summary>
public sealed class ServerSession
{
    private readonly Action<float> progress;
    private bool checkedVersion;
    private bool localeAnswered;

    private ServerSession(Action<float> progress) => this.progress = progress;

    /// <summary>
    /// The last two replies may come in either order, so both flags are needed.
    /// </summary>
    public bool IsOpen => checkedVersion && localeAnswered;

    public bool Failed { get; private set; }

    /// <summary><paramref name="progress"/> is given the loading bar's value as each reply arrives.</summary>
    public static ServerSession Open(Action<float> progress)
    {
        var session = new ServerSession(progress);
        Backend.Initialize();
        Backend.GetUniqueIdentifier((success, _) => session.Identified(success));
        return session;
    }

    private void Identified(bool success)
    {
        if (!success)
        {
            Fail("Error GetUniqueIdentifier");
            return;
        }

        progress(0.1f);
        Backend.CheckRegistration(Registered);
    }

    private void Registered(bool success, bool newPlayer, long registeredAt)
    {
        progress(0.2f);
        if (!success)
        {
            Fail("Error CheckRegistration");
            return;
        }

        if (!newPlayer)
            Preferences.SetInt("FIRST_TIME", 1);
        FirebaseManager.SetUserProperty("registered_at", $"{registeredAt}");
        Backend.GetAppSettings(SettingsArrived);
        // Whatever the reply says, its arrival counts as the answer, so a refused locale does not
        // hold up the session.
        Backend.SetLocale(Backend.LocaleId.ToLong(), _ => localeAnswered = true);
    }

    private void SettingsArrived(AppSettingsResults? settings)
    {
        progress(0.3f);
        // Null settings fail the session, and IsOpen then stays false even after the locale reply.
        checkedVersion = settings is not null;
        Failed = !checkedVersion;
    }

    private void Fail(string error)
    {
        Log.Error(error);
        Failed = true;
    }
}
