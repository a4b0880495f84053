/*
 * Fetches tuning values and copies them into the static RemoteConfig table, which the getters read
 * at any time. Init creates a single scene object; its first frame reads the locale and checks the
 * dependencies, and StartServices then sets up messaging and makes the first fetch. Each fetch
 * ends in OnFetched, which changes the table only on success. Gaining the focus later fetches
 * again.
 */
using System.Globalization;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Reminders;

namespace Kestrelby.Game.Services.Config;

/// <summary>Owns the game's tuning values, and is the front of the remote-config, analytics and messaging services.</summary>
public sealed partial class FirebaseManager : SceneComponent
{
    private static readonly TimeSpan CacheExpiration = TimeSpan.FromMinutes(15);

    /// <summary>
    /// The keys that Apply reports as events, under the key's own name, when their value is "1".
    /// </summary>
    private static readonly string[] Predictions =
    [
        FirebaseRemoteConfigFields.PredictedChurn, FirebaseRemoteConfigFields.PredictedNotChurn,
        FirebaseRemoteConfigFields.PredictedSpend, FirebaseRemoteConfigFields.PredictedNotSpend,
    ];

    private DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    public static FirebaseManager? Instance { get; private set; }

    public static string LocaleId { get; set; } = "";

    /// <summary>The first fetch has settled, one way or the other.</summary>
    public bool Initiated { get; private set; }

    /// <summary>Starts the services, so it must wait for the player's consent. The getters work without it.</summary>
    public static void Init()
    {
        // A call while the object exists does nothing, so the services are not started a second
        // time.
        if (!Instance.Exists())
            Instance = new SceneObject(nameof(FirebaseManager)).AddComponent<FirebaseManager>();
    }

    public static void LogEvent(string name, Parameters? parameters = null) =>
        Log.Guard(() => PlatformServices.Analytics.LogEvent(name, parameters));

    public static void SetUserProperty(string name, string value) =>
        Log.Guard(() => PlatformServices.Analytics.SetUserProperty(name, value));

    public static void LogEventPurchase(string productId, string currency, float price)
    {
        // The invariant culture keeps the decimal point, so 4.99 is sent as "4.99" under any
        // system language. With a quantity of 1, the price is also the value.
        var amount = price.ToString(CultureInfo.InvariantCulture);
        LogEvent("purchase", new Parameters
        {
            { "item_category", "In-app purchase" },
            { "item_name", productId },
            { "currency", currency },
            { "price", amount },
            { "value", amount },
            { "quantity", 1 },
        });
    }

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    protected override void OnFirstFrame()
    {
        // Read before the dependency check, because StartServices sends it as a user property.
        LocaleId = GameHandler.Get("LocaleID");
        PlatformServices.RemoteConfig.CheckDependencies(StartServices);
    }

    protected override void OnAppFocus(bool focused)
    {
        // Leaves the first fetch to StartServices. Initiated is also true when the dependencies
        // are unavailable, so the status has to be tested as well.
        if (!focused || !Initiated || dependencyStatus != DependencyStatus.Available)
            return;

        Log.Info("Re-fetching remote config.");
        FetchRemoteConfig();
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also holds when StartServices
    /// stopped early.
    /// </summary>
    protected override void OnDestroyed() => PlatformServices.Messaging.TokenReceived -= OnTokenReceived;

    public void FetchRemoteConfig() => PlatformServices.RemoteConfig.Fetch(CacheExpiration, OnFetched);

    private void StartServices(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"The dependencies of the remote-config service are unresolved: {status}");
            // Set on this path too, so that whatever waits for Initiated goes on, with the
            // built-in values.
            Initiated = true;
            return;
        }

        Log.Info("The remote-config service is initiated.");
        // Subscribes before the start, so that a token delivered during it is not missed.
        PlatformServices.Messaging.TokenReceived += OnTokenReceived;
        PlatformServices.Messaging.Start();
        SetUserProperty("locale_id", LocaleId);
        LogEvent("app_open");
        FetchRemoteConfig();
    }

    private void OnFetched(FetchResult result)
    {
        // Set whatever the status. After anything but a success, RemoteConfig keeps the values it
        // had, be they built-in or from an earlier fetch.
        Initiated = true;
        switch (result.Status)
        {
            case FetchStatus.Success:
                // A success that brings no values puts the built-in ones back.
                Apply(result.Values ?? RemoteConfigDefaults.Values);
                break;
            case FetchStatus.Throttled:
                Log.Info($"Fetch throttled until {result.ThrottledUntil}");
                break;
            case FetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            default:
                Log.Info("Fetch failed for unknown reason");
                break;
        }
    }

    private static void Apply(IReadOnlyDictionary<string, string> fetched)
    {
        // Built-in values fill in for keys that the fetch lacks, so a key the server has dropped
        // returns to its default. If only ClueSunPrice arrives, as "120", then ClueBirdsPrice goes
        // back to "200". A key found in neither set keeps its earlier value.
        foreach (var (key, value) in RemoteConfigDefaults.Values.Where(entry => !fetched.ContainsKey(entry.Key)).Concat(fetched))
        {
            if (key == FirebaseRemoteConfigFields.LogEvent)
                TrackABTestEvent(value);
            RemoteConfig[key] = value;
        }

        // Must follow the loop, because TrackEventFromFetch reads the new values from
        // RemoteConfig.
        foreach (var key in Predictions)
            TrackEventFromFetch(key);
    }

    /// <summary>
    /// A ReplyException is logged and goes no further, so that a bad text does not stop Apply from
    /// storing the remaining values.
    /// </summary>
    private static void TrackABTestEvent(string text)
    {
        try
        {
            Orvo.TrackABTestEvent(text);
        }
        catch (ReplyException exception)
        {
            Log.Error($"Error while logging event {text}", exception);
        }
    }

    private static void TrackEventFromFetch(string key)
    {
        if (GetRemoteConfigBoolValue(key))
            Orvo.TrackEvent(key);
    }

    /// <summary>
    /// Runs for each token that the service delivers, so a replacement is sent to the backend too.
    /// </summary>
    private static void OnTokenReceived(string token)
    {
        PushManager.SetDefaultPushSetting(PushTypes.Chests, true);
        Orvo.TrackEvent("registered_push", once: true);
        Backend.SaveFirebaseToken(token);
        PlatformServices.Messaging.Subscribe("news");
    }
}
