/*
 * Finds where the host stands on the screen and holds the pointer there for 1.2 seconds.
 */
using System.Numerics;
using Kestrelby.Engine.Graphics;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Opens the host's wardrobe as a player does.</summary>
public static class Dressing
{
    private const double LongPressSeconds = 1.2;
    private static readonly Vector3 Waist = new(0, 0.35f, 0);

    public static void HoldTheHost(this Driver game)
    {
        // The offset is added before projection, so its size on screen follows the camera.
        var point = Camera.Main!.WorldToScreen(HouseHandler.instance.worldTamsa.Owner.Position + Waist);
        game.Hold(point.XY(), LongPressSeconds);
    }
}
