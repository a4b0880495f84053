/*
 * Checks how the house camera follows the host, moves to a point and is kept out of colliders. The
 * tests place it at a known offset, let game time pass and compare positions. The first two use
 * the camera of the running house, while the last builds its own camera and collider.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Physics;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.View;
using static Kestrelby.Game.Tests.House.RoomObjectTests;

namespace Kestrelby.Game.Tests.House;

public sealed class HouseCameraTests
{
    [Fact]
    public void AFollowCatchesUpWithTheHostAndThenLetsGo() => InTheHouse(game =>
    {
        var (camera, host) = (HouseCameraMovement.instance, HouseHandler.instance.worldTamsa.Owner);
        camera.PlaceAt(host.Position.XY() + new Vector2(7, 3));
        camera.FollowTamsa();
        game.Wait(0.5);
        // Letting go after half a second must not leave the camera stranded: it still has to come
        // within Reached of the host in the next 3 seconds.
        camera.StopFollowingTamsa();
        game.Until(() => Vector2.Distance(camera.Owner.Position.XY(), host.Position.XY()) <= CameraChase.Reached, 3);

        game.Wait(0.5);
        // Puts the camera 3 units off again. It must now stay there, which shows that the follow
        // has really ended.
        camera.PlaceAt(host.Position.XY() + new Vector2(3, 0));
        var left = camera.Owner.Position.X;
        game.Wait(1);
        Assert.Equal(left, camera.Owner.Position.X, 0.01f);
    });

    [Fact]
    public void AGlideGoesWhereAShortMoveWouldNot() => InTheHouse(game =>
    {
        var camera = HouseCameraMovement.instance;
        var start = HouseHandler.instance.worldTamsa.Owner.Position.XY();
        camera.PlaceAt(start);
        // A move of 0.5 is too short for MoveToPoint, so the camera stays where it was. GlideTo
        // gets the same target below and has to go there.
        camera.MoveToPoint((start + new Vector2(0, -0.5f)).WithZ(0), null);
        game.Wait(1.2);
        Assert.Equal(start.Y, camera.Owner.Position.Y, 0.01f);

        camera.GlideTo(start + new Vector2(0, -0.5f));
        game.Wait(0.5);
        // Checked halfway and again at 1.2 seconds, so the glide must take time rather than jump,
        // and must clear its flag at the end.
        Assert.True(camera.moving);
        game.Wait(0.7);
        Assert.False(camera.moving);
        Assert.Equal(start.Y - 0.5f, camera.Owner.Position.Y, 0.01f);
    });

    [Fact]
    public void AColliderPushesTheViewOutOfItself() => InTheHouse(game =>
    {
        // A block whose left edge is at x = 1, tall enough that the camera can escape it only
        // sideways.
        var hedge = new SceneObject("Hedge").AddComponent<PolygonCollider>(
            collider => collider.Points = [new(1, -50), new(50, -50), new(50, 50), new(1, 50)]);
        var viewer = new SceneObject("Viewer");
        var camera = viewer.AddComponent<Camera>(made => made.OrthographicSize = 4);
        viewer.AddComponent<HouseCameraBounds>(bounds => bounds.colliders = [hedge]);

        game.Wait(2);

        // Half the view's width is 4 times the aspect, so the right edge clears the block once x
        // is at most 1 minus that. The lower limit of -3 catches a push that goes too far. At an
        // aspect of 0.5, x must lie between -3 and -1.
        Assert.InRange(viewer.Position.X, 1 - camera.OrthographicSize, 1 - camera.OrthographicSize * camera.Aspect);
    });
}
