/*
 * Holds a granted reward as it is read from JSON and joins its separate numbers into the vectors
 * that CustomItems builds from. The joined values are computed on each read and kept out of the
 * JSON.
 */
using System.Text.Json.Serialization;

namespace Kestrelby.Game.House.Content;

/// <summary>A reward that the player was granted: a look of a room object, or an object of its own.</summary>
public sealed class MetaGameRewardItem
{
    /// <summary>
    /// Comes as a number; IsLook takes any value but 0 as true.
    /// </summary>
    [JsonPropertyName("is_metagaming_item_reward")] public int IsMetaGamingItemReward { get; init; }
    public string? ItemId { get; init; }
    public int TypeNum { get; init; }
    public long Id { get; init; }
    public string? RoomId { get; init; }
    public string? Name { get; init; }
    /// <summary>
    /// Can be changed after loading, unlike the other values, which are set once.
    /// </summary>
    public bool Seen { get; set; }
    public string? ImageUrl { get; init; }
    public bool Clickable { get; init; }
    public string? ClickText { get; init; }
    public float SpritePivotX { get; init; }
    public float SpritePivotY { get; init; }
    public int OrderInLayer { get; init; }
    public float PositionX { get; init; }
    public float PositionY { get; init; }
    public float PositionZ { get; init; }
    public float SizeX { get; init; }
    public float SizeY { get; init; }
    public float SizeZ { get; init; }
    /// <summary>
    /// CustomItems adds an obstacle when this is above -10, so a value left out of the JSON, which
    /// reads as 0, still gives one.
    /// </summary>
    [JsonPropertyName("polynav_offset")] public float ObstacleOffset { get; init; }
    public float SpriteScale { get; init; }
    public List<string>? ReceivedText { get; init; }

    [JsonIgnore] public bool IsLook => IsMetaGamingItemReward != 0;
    [JsonIgnore] public Vector2 SpritePivot => new(SpritePivotX, SpritePivotY);
    [JsonIgnore] public Vector3 Position => new(PositionX, PositionY, PositionZ);
    [JsonIgnore] public Vector3 Size => new(SizeX, SizeY, SizeZ);
}
