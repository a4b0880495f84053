/*
 * Keeps an event's menu entry, filled from its JSON object on construction and refreshed by
 * SetNewData when the details are loaded. Missing or malformed numbers and texts become 0 or
 * empty, so a sparse entry is still built.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Events;

/// <summary>The summary of one event, as the main menu lists it.</summary>
public sealed class MainMenuEventResult(JsonObject json)
{
    public long id { get; } = json.Long("id");

    /// <summary>From 0 to 1.</summary>
    public float EventPercentCompleted { get; set; } = json.Float("complete_percent");

    public int event_claimed { get; set; } = json.Int("event_claimed");
    public string icon_image_url { get; private set; } = json.Text("icon_image_url");

    /// <summary>In UTC.</summary>
    public DateTime EventEnds { get; private set; } = json.SecondsFromNow("seconds_left");

    public long EventId => id;
    public bool EventClaimed => event_claimed == 1;
    public string IconImageUrl => icon_image_url;
    public string TimeLeftString => Backend.GetTimeLeftString(EventEnds);

    public bool IsActive() => Clock.UtcNow < EventEnds;

    /// <summary>
    /// Copies the claim, icon and end time. The id is not compared, so the caller must pass the
    /// details of the same event, and EventPercentCompleted keeps its value until it is set
    /// separately.
    /// </summary>
    public void SetNewData(EventResult details)
    {
        event_claimed = details.EventRewardClaimed ? 1 : 0;
        icon_image_url = details.icon_image_url;
        EventEnds = details.EventEnds;
    }
}
