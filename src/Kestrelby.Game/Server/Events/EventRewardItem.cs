using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Events;

/// <summary>A prize at one milestone of an event.</summary>
public readonly record struct EventRewardItem(string Name, string ImageUrl, long RewardAtLevel)
{
    public static EventRewardItem Parse(JsonObject json) =>
        new(json.Text("name"), json.Text("image_url"), json.StrictLong("reward_at_level"));
}
