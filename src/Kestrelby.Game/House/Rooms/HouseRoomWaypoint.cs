using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Rooms;

/// <summary>A place that characters are sent to.</summary>
public sealed class HouseRoomWaypoint : SceneComponent
{
    /// <summary>The name by which story tasks know it.</summary>
    [Authored] public string guidValue { get; init; } = "";

    /// <summary>The height of whoever is put here.</summary>
    [Authored] public float CustomZ { get; init; }
}
