/*
 * Turns an authored template into a live actor: SpawnActor instantiates it under this object,
 * resets its local position and scale so that it starts at the path's own origin, activates it,
 * and hands it the waypoints to follow.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Rooms;

namespace Kestrelby.Game.World.Characters.Walkers;

/// <summary>A row of waypoints, and the actors that can be put on it.</summary>
public sealed class WorldPath : SceneComponent
{
    [Authored] public List<HouseRoomWaypoint> waypoints { get; init; } = [];
    [Authored] public List<Template> actors { get; init; } = [];

    public WorldPathActor SpawnActor(Template actor)
    {
        var copy = actor.Instantiate(Owner);
        (copy.LocalPosition, copy.LocalScale) = (Vector3.Zero, Vector3.One);
        copy.SetActive(true);
        var spawned = copy.RequireComponent<WorldPathActor>();
        spawned.Initiate(waypoints);
        return spawned;
    }
}
