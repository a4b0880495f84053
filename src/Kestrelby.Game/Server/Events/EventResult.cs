/*
 * Holds an event as read from a details reply and works out its progress and remaining time. Parse
 * takes most values from the "event" object, but the next level from "next_level" beside it.
 * NextLevel carries the progress: while it is set, its order number gives the position, and once
 * it is null the event counts as completed. The claim flags and NextLevel can be set after
 * parsing, and the derived properties follow because they are computed on each read.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Levels;

namespace Kestrelby.Game.Server.Events;

/// <summary>The details of a timed event and the player's place in it.</summary>
public sealed class EventResult
{
    public long Id { get; init; }

    /// <summary>In UTC.</summary>
    public DateTime EventEnds { get; init; }

    public string EventName { get; init; } = "";
    public string EventDescription { get; init; } = "";
    public string[] TamsaPreText { get; init; } = [];
    public string[] TamsaPostText { get; init; } = [];
    public string PostText { get; init; } = "";
    public string TargetLink { get; init; } = "";
    public string TargetLinkText { get; init; } = "";
    public string icon_image_url { get; init; } = "";
    public string RewardImageURL { get; init; } = "";
    public int CompleteReward { get; init; }
    public int TargetLinkReward { get; init; }
    public bool EventRewardClaimed { get; set; }
    public bool EventLinkRewardClaimed { get; set; }
    public List<EventRewardItem> Rewards { get; init; } = [];

    /// <summary>Null once every level of the event is solved.</summary>
    public CurrentLevelResults? NextLevel { get; set; }

    public long EventLevels { get; init; }

    public string TimeLeftString => Backend.GetTimeLeftString(EventEnds);
    /// <summary>
    /// The cast makes this a division of floats: order 3 of 12 gives 0.25. Math.Max keeps a missing
    /// level count, read as 0, from dividing by zero.
    /// </summary>
    public float PercentCompleted => NextLevel is null ? 1 : (float)NextLevel.LevelOrder / Math.Max(EventLevels, 1);
    public bool EventCompleted => NextLevel is null;
    /// <summary>
    /// The subtraction binds before the ??, so order 4 gives 3, and a null NextLevel gives
    /// EventLevels.
    /// </summary>
    public long LevelsDone => NextLevel?.LevelOrder - 1 ?? EventLevels;

    /// <summary>
    /// EventEnds was itself counted from Clock.UtcNow when the reply was read. A missing
    /// "seconds_left" is read as 0, so such an event has ended from the start.
    /// </summary>
    public bool IsActive() => Clock.UtcNow < EventEnds;

    /// <summary>The first milestone at that level, else an empty one.</summary>
    public EventRewardItem RewardAt(long level) => Rewards.Find(reward => reward.RewardAtLevel == level);

    /// <summary>
    /// Throws ReplyException when "event", either tamsa list or a claim flag is missing or
    /// malformed. Plain texts and numbers fall back to empty or 0, and "rewards_json" may be
    /// absent, but one bad entry in it rejects the whole event.
    /// </summary>
    public static EventResult Parse(JsonObject data)
    {
        var json = data.Object("event");
        return new EventResult
        {
            Id = json.Long("id"),
            EventEnds = json.SecondsFromNow("seconds_left"),
            EventName = json.Text("event_name"),
            EventDescription = json.Text("event_description"),
            TamsaPreText = [.. json.List("tamsa_pre_text").Texts()],
            TamsaPostText = [.. json.List("tamsa_post_text").Texts()],
            PostText = json.Text("post_text"),
            TargetLink = json.Text("target_link"),
            TargetLinkText = json.Text("target_link_text"),
            icon_image_url = json.Text("icon_image_url"),
            RewardImageURL = json.Text("reward_image_url"),
            CompleteReward = json.Int("complete_reward"),
            TargetLinkReward = json.Int("link_reward"),
            EventRewardClaimed = json.Flag("event_claimed"),
            EventLinkRewardClaimed = json.Flag("event_link_claimed"),
            Rewards = json.ListOrNull("rewards_json")?.Each(EventRewardItem.Parse) ?? [],
            NextLevel = ParseNextLevel(data),
            EventLevels = json.Long("event_levels"),
        };
    }

    /// <summary>
    /// A missing or null "next_level" gives null, which the class reads as a completed event; a
    /// value of another kind throws instead of passing for completion.
    /// </summary>
    internal static CurrentLevelResults? ParseNextLevel(JsonObject data) =>
        data.ObjectOrNull("next_level") is { } next ? CurrentLevelResults.ParseEventLevelJson(next) : null;
}
