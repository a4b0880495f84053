using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Foundation.Splash;

/// <summary>Opens the session with the game server: identifier, registration, then app settings and locale together.</summary>
public sealed class ServerSession
{
    // Where the loading bar stands once each reply is in: the splash shows the session from its own start to Settled.
    private const float IdentifiedAt = 0.1f;
    private const float RegisteredAt = 0.2f;

    /// <summary>The loading bar's value once the session is open.</summary>
    public const float Settled = 0.3f;

    private readonly Action<float> progress;
    private bool checkedVersion;
    private bool localeAnswered;

    private ServerSession(Action<float> progress) => this.progress = progress;

    public bool IsOpen => checkedVersion && localeAnswered;

    public bool Failed { get; private set; }

    /// <summary>The start failed because the language's texts are damaged, which no retry of the network mends.</summary>
    public bool LanguageDamaged { get; private set; }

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

        progress(IdentifiedAt);
        Backend.CheckRegistration(Registered);
    }

    private void Registered(bool success, bool newPlayer, long registeredAt)
    {
        progress(RegisteredAt);
        if (!success)
        {
            Fail("Error CheckRegistration");
            return;
        }

        if (!newPlayer)
            Preferences.SetInt("FIRST_TIME", 1);
        FirebaseManager.SetUserProperty("registered_at", $"{registeredAt}");
        Backend.GetAppSettings(SettingsArrived);
        if (Backend.LocaleNumber is { } locale)
            Backend.SetLocale(locale, _ => localeAnswered = true);
        else
            FailForLanguage();
    }

    private void SettingsArrived(AppSettingsResults? settings)
    {
        progress(Settled);
        checkedVersion = settings is not null;
        Failed = !checkedVersion;
    }

    private void FailForLanguage()
    {
        LanguageDamaged = true;
        Fail($"The texts of {Terms.LanguageCode} are damaged: their LocaleID \"{Backend.LocaleId}\" is not a number.");
    }

    private void Fail(string error)
    {
        Log.Error(error);
        Failed = true;
    }
}
