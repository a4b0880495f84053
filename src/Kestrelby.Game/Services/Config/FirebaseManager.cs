using System.Globalization;

namespace Kestrelby.Game.Services.Config;

/// <summary>The game's tuning values, and the front of the analytics service.</summary>
public sealed class FirebaseManager : SceneComponent
{
    public static Dictionary<string, string> RemoteConfig { get; } =
        new() { ["level_group"] = "0", ["event_unlock_task"] = "17" };

    /// <summary>-1 when the key is missing.</summary>
    public static int GetRemoteConfigIntValue(string key) =>
        RemoteConfig.TryGetValue(key, out string? value) ? int.Parse(value, CultureInfo.InvariantCulture) : -1;

    public static bool GetRemoteConfigBoolValue(string key) => RemoteConfig.GetValueOrDefault(key) == "true";

    public static JsonArray? GetList(string key) =>
        RemoteConfig.TryGetValue(key, out string? value) ? JsonReading.Parse(value) as JsonArray : null;

    public static void LogEvent(string name, Parameters? parameters = null) =>
        Log.Info($"Analytics event {name} {CompactJson.Write(parameters ?? [])}");
}
