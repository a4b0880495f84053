using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.View;

namespace Kestrelby.Game.World.Ambience;

/// <summary>Keeps a weather drawn over the screen out of the open rooms, whose insides it would otherwise fall into.</summary>
/// <remarks>A point of the screen is indoors when, seen at any height from the floor to the top of the walls, it lies over the
/// floor of a room, locked or not, or over the corridor beside it: a drop in front of a back wall is inside as well. Under the
/// roof, no room shows.</remarks>
public sealed class OutOfDoors : SceneComponent
{
    /// <summary>A room's floor, in isometric units from its far corner, and its walls' height.</summary>
    private const float RoomSide = 8, WallHeight = 3;

    /// <summary>How far past its walls a room's indoors reaches: halfway across the corridors between rooms, which are
    /// under the house's roof too.</summary>
    private const float CorridorHalf = 1.25f;

    private const float Near = -CorridorHalf, Far = RoomSide + CorridorHalf;

    /// <summary>The room's covers stand at its middle.</summary>
    private static readonly Vector2 MiddleOfRoom = new(RoomSide / 2);

    private static readonly float[] Heights = [0, WallHeight / 3, 2 * WallHeight / 3, WallHeight];

    private readonly List<Vector2> roomCorners = [];
    private Canvas? canvas;

    protected override void OnEnabled()
    {
        canvas = Owner.GetComponentInParent<Canvas>();
        foreach (var emitter in GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            emitter.HiddenAt = IsIndoors;
    }

    protected override void OnFrame()
    {
        roomCorners.Clear();
        if (HouseHandler.instance.IfExists()?.Rooms is not { } rooms || HouseRoofController.Instance.IfExists() is { RoofOn: true })
            return;

        // By index, as a foreach over the list's interface would allocate each frame.
        for (var i = 0; i < rooms.Count; i++)
        {
            if (rooms[i].IfExists() is { } room && room.UnlockParent.IfExists()?.GetComponent<IsoObject>() is { } middle)
                roomCorners.Add(middle.Position.XY() - MiddleOfRoom);
        }
    }

    private bool IsIndoors(Vector3 point)
    {
        if (roomCorners.Count == 0 || HouseWorldCamera.instance.IfExists()?.cam.IfExists() is not { } house
            || canvas.IfExists()?.ViewCamera.IfExists() is not { } view)
            return false;

        var onFloor = house.ScreenToWorld(view.WorldToScreen(point).XY()).XY();
        foreach (var height in Heights)
        {
            var iso = IsoSpace.ToIso(onFloor, height).XY();
            foreach (var corner in roomCorners)
            {
                var inRoom = iso - corner;
                if (inRoom is { X: >= Near and <= Far, Y: >= Near and <= Far })
                    return true;
            }
        }

        return false;
    }
}
