namespace Kestrelby.Game.Services.Analytics;

/// <summary>The client of the in-house analytics service.</summary>
public static class Orvo
{
    public static string FacebookId { get; set; } = "";

    public static Parameters GetDefaultParameters() => new()
    {
        { "device_id", OrvoUtils.GetDeviceId() },
        { "advertising_id", OrvoUtils.GetAdvertisingIdentifier() },
        { "platform", OrvoUtils.GetPlatform() },
        { "version", App.Version },
    };

    public static void TrackEvent(string eventName, bool once = false, bool skipExternal = false) => LogEvent(eventName);

    public static void LogEvent(string name, Parameters? parameters = null)
    {
        var facts = new Parameters(parameters ?? []);
        foreach ((string key, string value) in Backend.GetDefaultEventParameters())
            facts[key] = value;
        var fields = GetDefaultParameters();
        fields.Add("event_name", name);
        fields.Add("event_parameters", CompactJson.Write(facts));
        OrvoWww.DoPost("log_event.php", fields, null);
    }

    public static void RequestDataInfo(long gamePlayerId, Parameters extraInfo, Action<bool>? callback) =>
        RequestAboutData("request_data_info.php", gamePlayerId, extraInfo, callback);

    public static void RequestDataRemoval(long gamePlayerId, Parameters extraInfo, Action<bool>? callback) =>
        RequestAboutData("request_data_removal.php", gamePlayerId, extraInfo, callback);

    private static void RequestAboutData(string script, long gamePlayerId, Parameters extraInfo, Action<bool>? callback)
    {
        var fields = GetDefaultParameters();
        fields.Add("game_player_id", gamePlayerId);
        fields.Add("extra_info", CompactJson.Write(extraInfo));
        OrvoWww.DoPost(script, fields, reply => callback?.Invoke(reply?.Text("success") == bool.TrueString));
    }
}
