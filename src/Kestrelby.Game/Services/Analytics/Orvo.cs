/*
 * Holds what is known of the player and sends the basic reports to the in-house service.
 * ReportAppStarted sends the locale, and ReadPlayer takes the player's id and days since
 * registration from the reply. Reports pass through Report, which drops them without consent, and
 * then through Post, which adds the device fields. Media source and paying status live in
 * Preferences and are also passed to the ad manager.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Services.Analytics;

/// <summary>The client of the in-house service, through which the game reports what the player does.</summary>
public static partial class Orvo
{
    private const string MediaSourceKey = "UA_MediaSource";
    private const string PayingKey = "IsPaying";

    /// <summary>
    /// Empty until ReadPlayer has received an id from the server.
    /// </summary>
    public static string PlayerId { get; private set; } = "";
    /// <summary>
    /// Stays 0 until a reply with "dsr" has been read; the video milestones compare against it.
    /// </summary>
    public static int daysSinceRegistration { get; private set; }
    public static string FacebookId { get; set; } = "";

    public static string UAMediaSource
    {
        get => Preferences.GetString(MediaSourceKey, "Organic");
        set
        {
            // Updates the ad segment if it exists already. If not, the stored value is picked up
            // when the ad manager builds the segment on its first frame.
            DravikSupersonicManager.SetSegmentData("uaSource", value);
            Preferences.SetString(MediaSourceKey, value);
        }
    }

    public static bool IsPaying
    {
        // Only a stored 1 means paying, so a player with nothing stored is not. The ad manager
        // reads this when it builds its segment.
        get => Preferences.GetInt(PayingKey) == 1;
        set
        {
            DravikSupersonicManager.SetPayingUser();
            Preferences.SetInt(PayingKey, value ? 1 : 0);
        }
    }

    public static Parameters GetDefaultParameters() => new()
    {
        { "device_id", OrvoUtils.GetDeviceId() },
        { "advertising_id", OrvoUtils.GetAdvertisingIdentifier() },
        { "platform", OrvoUtils.GetPlatform() },
        { "version", App.Version },
    };

    /// <summary>
    /// Without consent nothing is sent, so no reply comes and the id and the days keep their
    /// values.
    /// </summary>
    public static void ReportAppStarted() =>
        Report("save_player.php", new() { { "locale", OrvoUtils.GetPhoneLocale() } }, ReadPlayer);

    public static void StartSessionTracker() => new SceneObject(nameof(OrvoSessionTracker)).AddComponent<OrvoSessionTracker>();

    public static void SessionStarted() => Report("session_started.php", []);

    public static void SessionEnded() => Report("session_ended.php", []);

    public static void LogRealtimeAdRev(string allData) => Report("realtime_ad_revenue.php", new() { { "all_data", allData } });

    public static void AttributeUser(string attribution) =>
        Report("attribute_user.php", new() { { "attribution", attribution }, { "mmp", "ADJUST" } });

    /// <summary>
    /// Each value is taken on its own: a reply without an id can still update the days, and the
    /// other way round.
    /// </summary>
    private static void ReadPlayer(JsonObject? reply)
    {
        if (reply is null || !reply.ContainsKey("success"))
            return;

        if (reply.Text("player_id") is { Length: > 0 } id)
        {
            PlayerId = id;
            // Before the network runs there is no need to pass the id, as the ad manager reads
            // PlayerId just before it starts the network.
            if (PlatformServices.Ads.IsRunning)
                Log.Guard(id, PlatformServices.Ads.SetUserId);
        }

        // An empty "dsr" leaves the earlier number of days in place.
        if (reply.Text("dsr").Length == 0)
            return;

        daysSinceRegistration = reply.Int("dsr");
        // The user property is set only when the value reads as an integer.
        if (reply.IntOrNull("dsr") is not null)
            FirebaseManager.SetUserProperty("dsr", reply.Text("dsr"));
    }

    /// <summary>
    /// The consent gate for reports. When it is closed, onReply is never called, so nothing may
    /// depend on an answer.
    /// </summary>
    private static void Report(string script, Parameters fields, Action<JsonObject?>? onReply = null)
    {
        if (OrvoConfig.HasConsent)
            Post(script, fields, onReply);
    }

    /// <summary>
    /// Builds a new map with the device fields first and the caller's after them, leaving the
    /// caller's map unchanged.
    /// </summary>
    private static void Post(string script, Parameters fields, Action<JsonObject?>? onReply) =>
        OrvoWww.DoPost(script, new Parameters(GetDefaultParameters().Concat(fields)), onReply);
}
