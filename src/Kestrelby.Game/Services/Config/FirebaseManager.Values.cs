using System.Globalization;
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Services.Config;

// The getters never wait and start nothing. A value of the wrong kind gives way to its built-in default.
public sealed partial class FirebaseManager
{
    public static Dictionary<string, string> RemoteConfig { get; } = new(RemoteConfigDefaults.Values);

    public static string? GetRemoteConfigStringValue(string key) => RemoteConfig.GetValueOrDefault(key);

    public static bool GetRemoteConfigBoolValue(string key) => GetRemoteConfigStringValue(key) == "1";

    /// <summary>-1 when the key is missing.</summary>
    public static int GetRemoteConfigIntValue(string key) => Read(key, JsonReading.IntOf) ?? -1;

    /// <summary>-1, and an error in the log, when there is no such number.</summary>
    public static float GetRemoteConfigFloatValue(string key)
    {
        if (GetRemoteConfigStringValue(key) is not { } text)
            Log.Error($"Remote config {key} was not found.");
        else if (FloatOf(text) is null)
            Log.Error($"Remote config {key} could not be parsed to a float. {text}");
        return Read(key, FloatOf) ?? -1;
    }

    public static JsonArray? GetList(string key) => Read(key, text => JsonReading.Parse(text) as JsonArray);

    public static JsonObject? GetDictionary(string key) => Read(key, text => JsonReading.Parse(text) as JsonObject);

    private static T? Read<T>(string key, Func<string, T?> parse) =>
        !RemoteConfig.TryGetValue(key, out var text)
            ? default
            : parse(text) ?? parse(RemoteConfigDefaults.Values.GetValueOrDefault(key, ""));

    private static float? FloatOf(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : null;
}
