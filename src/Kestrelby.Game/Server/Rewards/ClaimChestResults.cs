/*
 * Builds the result of opening a chest, starting from the coins and adding the item only when the
 * answer has an "item_gained" object.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Rewards;

/// <summary>What a reward chest held, and the new balance.</summary>
public sealed record ClaimChestResults(bool Success, long Coins, long CoinsGranted)
{
    /// <summary>
    /// Check this before the other item properties: without an item they keep their defaults, a
    /// null address, RoomList.Error and position 0.
    /// </summary>
    public bool ItemGained { get; init; }
    public string? ItemImageUrl { get; init; }
    public RoomList ItemRoom { get; init; }
    public int ItemRoomPosition { get; init; }

    public static ClaimChestResults Parse(bool success, JsonObject data)
    {
        var coins = new ClaimChestResults(success, data.Long("coins"), data.Long("coins_gained"));
        return data.ObjectOrNull("item_gained") is not { } item ? coins : coins with
        {
            ItemGained = true,
            ItemImageUrl = item.Text("image_url"),
            ItemRoom = (RoomList)item.StrictInt("room_id"),
            ItemRoomPosition = item.Int("room_position"),
        };
    }
}
