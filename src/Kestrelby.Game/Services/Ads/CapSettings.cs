/*
 * Decides whether a placement has used up its allowance of videos within a sliding window of
 * minutes. Remote config gives each placement a window "t" and a count "c", and Preferences keeps
 * the minute stamps of its views as a JSON array of strings. TrackView appends a stamp when a
 * video is rewarded, and IsCapped counts those still inside the window.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Services.Ads;

/// <summary>Limits how often each placement shows a video, by the minutes at which its last ones were seen.</summary>
public static class CapSettings
{
    private const string KeyPrefix = "views_";

    /// <summary>
    /// Whole minutes of local time, so a change of the device's clock or time zone shifts the
    /// window.
    /// </summary>
    private static long ThisMinute => Clock.LocalNow.Ticks / TimeSpan.TicksPerMinute;

    /// <summary>
    /// A placement with no name, or without both numbers in the config, has no cap. The call also
    /// has effects: it drops old stamps from the store, and it logs an event whenever the answer is
    /// true.
    /// </summary>
    public static bool IsCapped(string? placement)
    {
        if (string.IsNullOrEmpty(placement)
            || FirebaseManager.GetDictionary(FirebaseRemoteConfigFields.VideoCaps)?[placement] is not JsonObject cap
            || cap.LongOrNull("t") is not { } minutes
            || cap.LongOrNull("c") is not { } allowed)
        {
            return false;
        }

        // With t = 60 and c = 3 at minute 1000, the cut-off is 940. Stamps 930, 940 and 990 leave
        // two, which is below three, so the placement is open. A count of 0 caps it at all times.
        var cutOff = ThisMinute - minutes;
        var recent = Stamps(placement)
            .FindAll(stamp => long.TryParse(stamp, CultureInfo.InvariantCulture, out var minute) && minute >= cutOff);
        Store(placement, recent);
        if (recent.Count < allowed)
            return false;

        Orvo.LogEvent("placement_capped", new() { { "placement_name", placement } });
        return true;
    }

    public static void TrackView(string placement)
    {
        Store(placement, [.. Stamps(placement), ThisMinute.ToString(CultureInfo.InvariantCulture)]);
        Preferences.Save();
    }

    /// <summary>
    /// Stored text that does not yield an array counts as no views.
    /// </summary>
    private static List<string> Stamps(string placement) =>
        (JsonReading.Parse(Preferences.GetString(KeyPrefix + placement)) as JsonArray)?.Texts() ?? [];

    private static void Store(string placement, List<string> stamps) =>
        Preferences.SetString(KeyPrefix + placement, JsonSerializer.Serialize(stamps));
}
