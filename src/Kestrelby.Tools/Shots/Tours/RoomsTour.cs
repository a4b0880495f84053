/*
 * Photographs the house locked, neglected and in three looks, then the terrace in winter. Frame
 * points the camera at a room, and Arrival does so before it plays the way in which one item
 * appears. The order matters: rooms are unlocked and pictured neglected before any item gets a
 * look, and the clock is moved last.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>Every room, neglected and in each look, and the ways in which looks arrive. All set by hand.</summary>
public sealed class RoomsTour : Tour
{
    private const float RoomZoom = 4.6f;
    private const float HouseZoom = 11;

    private static HouseHandler House => HouseHandler.instance;

    protected override void Walk()
    {
        Game.EnterQuietHouse();
        Frame("hallway", HouseZoom);
        Snap("roof", afterSeconds: 1);
        Frame("hallway", 7.5f);
        Snap("locked", afterSeconds: 1);

        House.GetRoomById("livingroom")!.UnlockRoomWithAnimation();
        Snap("unlocking", afterSeconds: 2);
        Game.Wait(5);
        foreach (var room in House.Rooms)
        {
            room.UnlockRoom(withFading: false);
            Frame(room.RoomId, RoomZoom);
            Snap($"{room.RoomId}-neglected", afterSeconds: 0.5);
        }

        Arrival("livingroom_walls", "dissolve", afterSeconds: 1.15);
        Arrival("livingroom_fireplace", "appear", afterSeconds: 1.45);
        Arrival("hallway_clock", "rig", afterSeconds: 1.2);

        foreach (var look in new[] { 1, 2, 3 })
        {
            // Items with enterType keep their selectType in all three passes; on the second pass
            // the others get look 2.
            House.objects.ForEach(item => item.SwitchToTypeThroughTaskChain(item.enterType ? item.selectType : look));
            Game.Wait(4);
            foreach (var room in House.Rooms)
            {
                Frame(room.RoomId, RoomZoom);
                Snap($"{room.RoomId}-{look}", afterSeconds: 0.5);
            }
        }

        var winter = House.eventObjects[^1];
        // Skips to midnight on 24 December of the current year: from noon on 1 December that is
        // 22.5 days.
        Game.Skip(new DateTime(Clock.LocalNow.Year, 12, 24) - Clock.LocalNow);
        winter.Load();
        Frame("terrace", RoomZoom);
        Snap("snowman", afterSeconds: 1);
    }

    private static void Frame(string room, float zoom)
    {
        // The offset moves from the room's listed place towards its middle: (10, 2, 0) gives (14,
        // 6, 1.8). The camera keeps its own Z below, so it only slides across.
        var centre = Assets.Style<Vector3>("places", room) + new Vector3(4, 4, 1.8f);
        var camera = Camera.Main!;
        (camera.Owner.Position, camera.OrthographicSize) = (IsoSpace.ToWorld(centre).WithZ(camera.Owner.Position.Z), zoom);
    }

    private void Arrival(string itemId, string name, double afterSeconds)
    {
        var item = House.GetObject(itemId)!;
        Frame(item.ParentHouseRoom!.RoomId, RoomZoom);
        // A static flag, so it is set before the variant that should play its animation.
        HouseRoomObjectVariant.playFirstAnimation = true;
        item.SetActiveVariant((int)HouseRoomObject.Type.FIRST);
        Snap(name, afterSeconds);
        Game.Wait(4);
    }
}
