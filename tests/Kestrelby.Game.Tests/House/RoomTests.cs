/*
 * Plays through the rooms of the house: uncovering and roofing them, streaming scenery by
 * distance, showing a seasonal object and finding to-do items. The scripts run through InTheHouse,
 * borrowed from RoomObjectTests, so they begin inside the quiet house. Time moves in steps, waits
 * or clock skips, and the checks between them catch states that last just a few frames. Where a
 * property is out of reach, a script reads or sets it by reflection.
 */
using System.Reflection;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry.Models;
using Kestrelby.Game.House.Content;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Streaming;
using static Kestrelby.Game.Tests.House.RoomObjectTests;

namespace Kestrelby.Game.Tests.House;

public sealed class RoomTests
{
    [Fact]
    public void AnUnlockedRoomStaysUncoveredWhenTheRoofComesAndGoes() => InTheHouse(game =>
    {
        var (kitchen, library) = (HouseHandler.instance.GetRoomById("KITCHEN")!, HouseHandler.instance.GetRoomById("library")!);
        // The kitchen is unlocked and the library stays locked as the comparison. The callback
        // marks the end of the animation and has to come within 7 seconds.
        game.Await<bool>(done => kitchen.UnlockRoomWithAnimation(() => done(true)), seconds: 7);
        Assert.Equal((true, false), (kitchen.IsClickable, library.IsClickable));

        var roof = HouseRoofController.Instance!;
        roof.ActivateRoof(withFading: true);
        game.Wait(1);
        Assert.False(kitchen.IsClickable);

        // Back on before it has faded.
        roof.InactivateRoof(withFading: true);
        game.Step(3);
        roof.ActivateRoof(withFading: true);
        game.Wait(1);
        // Three steps into fading out, the roof is called back. The abandoned fade must not switch
        // the roof off when its time would have ended.
        Assert.True(roof.RoofObject.ActiveSelf);

        roof.InactivateRoof(withFading: true);
        game.Wait(1);
        // The first entry of unlockedParts acts as a cover: inactive in the unlocked kitchen,
        // still active over the locked library.
        Assert.Equal([false, false, true], new[] { roof.RoofObject, kitchen.unlockedParts[0]!, library.unlockedParts[0]! }
            .Select(cover => cover.ActiveSelf));
    });

    [Fact]
    public void SceneryLoadsNearTheViewEvenWhenItWasHiddenOnTheWay() => InTheHouse(game =>
    {
        var tree = Stage.Find("Oaks")!.Children[0];
        var sprite = tree.RequireComponent<SpriteRenderer>();
        var (near, far) = (Camera.Main!.Owner.Position.XY().WithZ(1), new Vector3(500, 0, 1));
        var model = tree.GetComponentInParent<IsoModel>()!.Model;

        tree.Position = far;
        // At x = 500 the tree is far from the camera, and two steps are enough for its sprite to
        // be gone. The loading below therefore starts from nothing.
        game.Step(2);
        Assert.Null(sprite.Sprite);

        tree.Position = near;
        game.Until(() => MapSpriteStreamingNode.amountLoading > 0, 1);
        // Hidden while its sprite is loading, the tree has to give its place in amountLoading back
        // at once. A count left above 0 would stand for a load that nobody awaits, and showing the
        // tree again has to start a new one.
        tree.SetActive(false);
        Assert.Equal(0, MapSpriteStreamingNode.amountLoading);
        game.Step(5);
        tree.SetActive(true);
        game.Until(() => sprite.Sprite is not null, 1);

        // The piece is fetched by its own name: the model's whole picture, which would be built for it, is not made.
        Assert.Contains(sprite.Sprite!.Name, model.Pieces.Select(piece => piece.Sprite.Name));
        Assert.Null(typeof(Model).GetProperty("PictureSvg", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(model));

        tree.Destroy();
        // The job is stopped, reset and allowed to start again after a tree was destroyed, and has
        // to reach STARTED once more.
        MapSpriteJob.Stop();
        MapSpriteJob.Reset();
        MapSpriteJob.AllowStart();
        game.Until(() => MapSpriteJob.STARTED, 1);
    });

    [Fact]
    public void TheSnowmanIsOnlyThereInWinter() => InTheHouse(game =>
    {
        var winter = HouseHandler.instance.eventObjects[^1];
        Assert.False(winter.IsWithinDates());

        // Goes to one hour past the start, twenty years on, so the season has to be recognised in
        // a later year too.
        game.Skip(winter.StartDate.ToDateTime().AddYears(20).AddHours(1) - Clock.LocalNow);
        winter.Load();
        game.Until(() => winter.GetComponentInChildren<SpriteRenderer>() is not null, 5);

        // The very moment of the end date already counts as outside the season.
        game.Skip(winter.EndDate.ToDateTime().AddYears(20) - Clock.LocalNow);
        Assert.False(winter.IsWithinDates());
    });

    [Fact]
    public void TheStartUpPreloadsTheFirstTasksRoomByTheBundlesOwnNameAndATaskIdFindsItsItem() => InTheHouse(game =>
    {
        var house = MetaGameManager.instance!;
        var first = game.Await<UserMetaGameTodo?>(house.GetTodoList)!.Items[0];
        var room = house.CurrentRoomObject!.ParentHouseRoom!;

        // A room id is matched without regard to case everywhere else, so it may be written in capitals.
        typeof(HouseRoom).GetProperty(nameof(HouseRoom.RoomId))!.SetValue(room, room.RoomId.ToUpperInvariant());
        // Asks for the list again now that the room id is in capitals. The wait gives the preload
        // time to run, and a bundle sought under the altered id would show up among the errors.
        game.Await<UserMetaGameTodo?>(house.GetTodoList);
        game.Wait(2);
        Assert.Empty(game.TakeErrors());

        // Every task of ours has the chain of its item's name; one that has another is found by that alone.
        var item = house.GetItem(first.ItemId)!;
        typeof(MetaGameContentItem).GetProperty(nameof(MetaGameContentItem.TaskId))!.SetValue(item, "floor_chain");
        // The lookup by item id must give null, which shows that GetItemByTaskId does not fall
        // back to the item's name.
        Assert.Equal((item, null), (house.GetItemByTaskId("floor_chain"), house.GetItemByTaskId(item.ItemId!)));
    });
}
