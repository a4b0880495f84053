/*
 * Moves the house camera so that a padlock lies first under the coin counter and then at the
 * centre of the view, and checks that its pictures fade out and come back. The counter has a place
 * on the screen and the padlock one in the world, so the test converts between the two.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.View;
using Kestrelby.Game.UI.Shell;
using static Kestrelby.Game.Tests.House.RoomObjectTests;

namespace Kestrelby.Game.Tests.House;

public sealed class ClearOfCountersTests
{
    [Fact]
    public void APadlockFadesWhileItLiesUnderTheCoinCounterAndReturnsOnceClear() => InTheHouse(game =>
    {
        var padlock = Stage.FindComponents<ClearOfCounters>().First();
        var pictures = padlock.GetComponentsInChildren<SpriteRenderer>();
        var camera = HouseWorldCamera.instance!.cam!;
        var counter = UIHandler.HUD.coins!.RectTransform.ScreenBounds().Center;

        // The camera moves by what lies between the padlock and the point of the world under the counter.
        var under = camera.ScreenToWorld(counter).XY();
        // With the camera at (0, 0), the padlock at (5, 2) and the counter over (1, 3), the camera
        // goes to (4, -1), which brings (5, 2) under the counter.
        HouseCameraMovement.instance.PlaceAt(camera.Owner.Position.XY() + padlock.Owner.Position.XY() - under);
        game.Wait(1);
        Assert.All(pictures, picture => Assert.Equal(0, picture.Alpha, 0.01f));

        HouseCameraMovement.instance.PlaceAt(padlock.Owner.Position.XY());
        game.Wait(1);
        Assert.All(pictures, picture => Assert.Equal(1, picture.Alpha, 0.01f));
    });
}
