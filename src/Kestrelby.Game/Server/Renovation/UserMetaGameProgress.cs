using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Renovation;

/// <summary>One finished object of the house: the look chosen for it and the looks owned.</summary>
public sealed record UserMetaGameProgress(string ItemId, string TaskId, int SelectedType, int[]? OwnedTypes)
{
    public static UserMetaGameProgress Parse(JsonObject json) => new(
        json.Text("item_id"),
        json.Text("post_task_id"),
        json.Int("selected_type"),
        json.TextOrNull("owned_types")?.Split(',').Select(ParseType).ToArray());

    private static int ParseType(string text) =>
        JsonReading.IntOf(text) ?? throw new ReplyException("\"owned_types\" is not a list of whole numbers.");
}
