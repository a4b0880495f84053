/*
 * Sends named events to up to three receivers: the in-house service through LogEvent, Firebase,
 * and the platform's app events through LogAppEvent. The Track methods differ in what they pass
 * on: Firebase gets the name alone, while parameters go to the in-house service and app events.
 * LogEvent ends in Report, which sends only with consent.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Services.Analytics;

// Events go to the in-house service and, for most calls, to the two outside ones. Nothing waits for them.
public static partial class Orvo
{
    /// <summary>
    /// With once set, an event already recorded on this device is not sent again. Without consent
    /// nothing is recorded either, so such an event can still go out after consent is given.
    /// </summary>
    public static void TrackEvent(string name, bool once = false, bool skipExternal = false)
    {
        name = name.ToLowerInvariant();
        var record = "EventTracking_" + name;
        if (!OrvoConfig.HasConsent || (once && Preferences.GetInt(record) != 0))
            return;

        // Recorded for repeatable events too, so a later call with once set sees them.
        // "Level_Done" is kept under EventTracking_level_done.
        Preferences.SetInt(record, 1);
        Trace($"Tracking event - {name}");
        LogEvent(name);
        if (!skipExternal)
            LogExternally(name, null);
    }

    /// <summary>
    /// Adds the default parameters to the caller's map, by way of LogEvent.
    /// </summary>
    public static void TrackMultiParametricEvent(string name, Parameters parameters, bool skipExternal = false)
    {
        name = name.ToLowerInvariant();
        Trace($"Tracking parametric event - {name}: {CompactJson.Write(parameters)}");
        LogEvent(name, parameters);
        // LogEvent has already added the defaults to this map, so the copy contains them as well.
        // The copy keeps later changes by the caller away from app events.
        if (!skipExternal)
            LogExternally(name, new Parameters(parameters));
    }

    public static void TrackParametricEvent(string name, string parameter, long value)
    {
        name = name.ToLowerInvariant();
        Trace($"Tracking parametric event - {name}: {parameter} => {value}");
        FirebaseManager.LogEvent(name);
        // Each receiver gets a map of its own, so the defaults that LogEvent adds do not reach app
        // events.
        LogEvent(name, new() { { parameter, value } });
        LogAppEvent(name, new() { { parameter, value } });
    }

    /// <summary>
    /// Only app events receive the value, as the amount to sum; the other two get just the name.
    /// The name is sent as given, without lowercasing.
    /// </summary>
    public static void TrackValueToSumEvent(string name, float value)
    {
        Trace($"Tracking value to sum event - {name}: {value}");
        LogAppEvent(name, [], value);
        FirebaseManager.LogEvent(name);
        LogEvent(name);
    }

    /// <summary>Tells the in-house service only. The language and the version are added to the caller's own map.</summary>
    public static void LogEvent(string name, Parameters? parameters = null)
    {
        parameters ??= [];
        // A default replaces a caller's parameter of the same key. The finished map is sent as
        // JSON text inside a single field.
        foreach (var (key, value) in Backend.GetDefaultEventParameters())
            parameters[key] = value;
        Report("log_event.php", new() { { "event_name", name }, { "event_parameters", CompactJson.Write(parameters) } });
    }

    public static void BatchEvents(IReadOnlyCollection<string> names)
    {
        if (names.Count == 0)
            Log.Info("ORVO :: 0 events to batch log.");
        else
            Report("batch_log_events.php", new() { { "events", JsonSerializer.Serialize(names) } });
    }

    /// <summary>Sends an event that the server defined, once for each distinct text.</summary>
    /// <exception cref="ReplyException">Its parameters are not a list of objects.</exception>
    public static void TrackABTestEvent(string? eventText)
    {
        if (string.IsNullOrEmpty(eventText))
            return;

        // The hash gives a key of fixed length for a text of any length. A text that differs by
        // one character counts as a new event.
        var record = "AB_" + OrvoWww.CalculateSHA1(eventText, Encoding.UTF8).ToLowerInvariant();
        if (Preferences.GetInt(record) == 1)
        {
            Log.Info("Already logged the AB-test event.");
            return;
        }

        // Recorded before parsing, so a text that is malformed or throws is tried only once.
        Preferences.SetInt(record, 1);
        if (JsonReading.Parse(eventText) is not JsonObject test || !test.Has("event_name"))
            return;

        var parameters = new Parameters();
        // {"event_name":"x","parameters":[{"key":"group","value":"b"}]} sends x with group = b.
        // Pairs with an empty key or value are skipped, and the last of two equal keys wins.
        foreach (var (key, value) in test.ListOrNull("parameters")?.Each(pair => (pair.Text("key"), pair.Text("value"))) ?? [])
        {
            if (key.Length > 0 && value.Length > 0)
                parameters[key] = value;
        }

        TrackMultiParametricEvent(test.Text("event_name"), parameters);
    }

    /// <summary>
    /// Calls LogEvent directly, so these figures reach the in-house service alone.
    /// </summary>
    public static void TrackSessionStartedInfo(
        long currency1, long currency2, long currency3, long progress1, long progress2, long progress3) =>
        LogEvent("session_start_info", new()
        {
            { "currency1", currency1 }, { "currency2", currency2 }, { "currency3", currency3 },
            { "progress1", progress1 }, { "progress2", progress2 }, { "progress3", progress3 },
        });

    public static void TrackIdfaEvent(string placement, bool popupSuccess, bool osSuccess) => TrackMultiParametricEvent(
        "idfa_popup",
        new() { { "placement", placement }, { "popup_success", popupSuccess ? 1 : 0 }, { "os_success", osSuccess ? 1 : 0 } },
        skipExternal: true);

    private static void LogExternally(string name, Parameters? parameters)
    {
        FirebaseManager.LogEvent(name);
        LogAppEvent(name, parameters);
    }

    private static void LogAppEvent(string name, Parameters? parameters, float? valueToSum = null) =>
        Log.Guard(() => PlatformServices.AppEvents.LogAppEvent(name, valueToSum, parameters));

    private static void Trace(string line)
    {
        if (OrvoConfig.Logging)
            Log.Info(line);
    }
}
