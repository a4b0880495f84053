/*
 * Moves a collider that has a NavigationAgent to the authored waypoint as it enters; without a
 * waypoint nothing happens.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Navigation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.View;

/// <summary>Puts a walker that enters its trigger at a waypoint.</summary>
public sealed class IsoTriggerTeleport : SceneComponent, IIsoTriggerListener
{
    [Authored] public HouseRoomWaypoint? teleportToWaypoint { get; init; }

    public void OnIsoTriggerEnter(IsoBoxCollider other)
    {
        if (!teleportToWaypoint.Exists() || other.GetComponent<NavigationAgent>() is null)
            return;

        var (to, height) = (teleportToWaypoint.Owner.Position, teleportToWaypoint.CustomZ);
        // A character takes the ground point and height separately. Another walker's isometric
        // position has the height taken off both axes: (10, 6) at height 2 becomes (8, 4, 2).
        if (other.GetComponent<WorldCharacter>() is { } character)
            character.SetPosition(to, height);
        else
            other.GetComponent<IsoObject>()?.Position = new(to.X - height, to.Y - height, height);
    }
}
