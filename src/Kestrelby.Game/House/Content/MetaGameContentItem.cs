/*
 * Holds one item's ids, price and spoken lines as read from JSON, without checking them, so ids
 * and lists can be null; StoryLines picks among the four lists.
 */
using System.Text.Json.Serialization;

namespace Kestrelby.Game.House.Content;

/// <summary>One renovation item of the story, with everything that is said about it.</summary>
public sealed class MetaGameContentItem
{
    public long Id { get; init; }
    public string? ItemId { get; init; }
    /// <summary>
    /// MetaGameManager.GetItemByTaskId searches by this, while GetItem searches by ItemId.
    /// </summary>
    [JsonPropertyName("post_task_id")] public string? TaskId { get; init; }
    public int GroupOrderNo { get; init; }
    public int OrderNo { get; init; }
    public int StarsPrice { get; init; }
    public int NewDay { get; init; }
    [JsonPropertyName("pre_text")] public List<string>? PreTexts { get; init; }
    [JsonPropertyName("post_text")] public List<string>? PostTexts { get; init; }
    [JsonPropertyName("pre_story_text")] public List<string>? PreStoryTexts { get; init; }
    [JsonPropertyName("post_story_text")] public List<string>? PostStoryTexts { get; init; }
}
