using System.Text.Json.Serialization;

namespace Kestrelby.Game.House.Content;

/// <summary>The story file, which fills the items, or the content reply, which fills the rewards.</summary>
public sealed class MetaGameContentItems
{
    [JsonPropertyName("data")] public List<MetaGameContentItem>? Items { get; init; }
    public List<MetaGameRewardItem>? Rewards { get; init; }
}
