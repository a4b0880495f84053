using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Rewards;

/// <summary>One item of the room gallery.</summary>
public sealed record UserItemResult(bool Owned, RoomList Room, int RoomPosition, string ImageUrl);

/// <summary>All items of the room gallery, owned or not.</summary>
public sealed record UserItemsResult(List<UserItemResult> Items)
{
    public static UserItemsResult Parse(JsonArray data) => new(data.Each(json =>
        new UserItemResult(
            json.Flag("owned"), (RoomList)json.Int("room_id"), json.Int("room_position"), json.Text("image_url"))));
}
