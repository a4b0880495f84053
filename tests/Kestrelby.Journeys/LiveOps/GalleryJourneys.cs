using System.Numerics;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.UI;
using Kestrelby.Game.DevTools.Menu;
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.LiveOps.Gallery;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Rewards;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Dialogue;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.LiveOps;

public sealed class GalleryJourneys
{
    [Fact]
    public void TheGalleryIsBrowsedAndEveryRewardSequenceEnds() => TestGame.Play(game =>
    {
        Open(game, "Gallery");
        var gallery = RoomPopup.Instance!;
        var height = gallery.rooms.Sum(room => room.height);
        Assert.Equal(height, gallery.totalHeight);

        // Each build of the rooms starts the column afresh, and must not add a whole gallery to it.
        gallery.Reset();
        Assert.Equal(height, gallery.totalHeight);
        Assert.Equal(16, gallery.rooms.Count);
        game.Tap("Browse");
        game.Until(() => gallery.initiatedPaintings && gallery.initiatedItems);
        Assert.Equal(height, gallery.totalHeight);
        Assert.Equal([5, 3], gallery.rooms.Where(room => !room.Locked).Reverse().Select(room => room.paintingsAmount));

        // The first tap on a far room only brings it to the middle.
        game.Wait(0.5);
        game.Tap(new Vector2(540, 200));
        game.Wait(1);
        Assert.False(gallery.openedRoom.Exists());
        game.Tap(new Vector2(540, 960));
        game.Wait(1);
        Assert.Equal(1, gallery.openedRoom!.listIndex);
        AssertPlateInView(gallery.openedRoom);
        game.Drag(new(300, 960), new(500, 960), new(700, 960));
        Assert.InRange(gallery.openedRoom.containerPos.X, 100, 200);
        game.Tap("GalleryBack");
        game.Tap("GalleryBack");

        game.Tap("NewPainting");
        game.Wait(1);
        game.UntilPressable("Browse");
        Assert.Equal(4, gallery.GetRoomFromIndex(2)!.paintingsAmount);

        // The opened room's name plate spans the top of the screen, and the Skip steps down out of its way while it speaks.
        var skip = PopupHandler.Instance.TamsaPopup!.RequireComponent<TamsaPopup>().skipButton!;
        var home = skip.AnchoredPosition;
        game.Tap("NewRoom");
        foreach (var line in new[] { "upstairs", "toast" })
        {
            game.UntilShownPart(line);
            AssertPlateInView(gallery.openedRoom!);
            Assert.False(skip.ScreenBounds().Overlaps(gallery.openedRoom!.namePlate.ScreenBounds()), $"{skip.ScreenBounds()}");
            game.Tap("SkipDialogue");
        }

        game.UntilPressable("Browse");
        Assert.Equal(home, skip.AnchoredPosition);
        Assert.False(gallery.GetRoomFromIndex(3)!.Locked);

        // No chest before ten solved levels; then the server pays the first, with room 3's first souvenir.
        game.Tap("NewSouvenir");
        game.UntilShownPart("No chest is waiting");
        game.SolveLevelsBefore(11);
        var coins = CurrencyManager.Coins;
        game.Tap("NewSouvenir");
        game.UntilShown("+25");
        game.Until(() => gallery.openedRoom.IfExists()?.listIndex == 3);
        game.UntilPressable("Browse");
        Assert.Equal(coins + 25, CurrencyManager.Coins);
        var souvenirs = game.Await<UserItemsResult?>(answer => Backend.GetUserItems((_, list) => answer(list)))!.Items;
        Assert.Equal([(RoomList.LivingRoom, 1)], souvenirs.Where(item => item.Owned).Select(item => (item.Room, item.RoomPosition)));
    });

    /// <summary>Browsed in a window of any shape, the gallery opens on the room the player has reached, in the middle of its
    /// view; and a tap there opens that room, with its name plate whole.</summary>
    [Theory]
    [InlineData("9:16")]
    [InlineData("9:19.5")]
    [InlineData("21:9")]
    public void TheGalleryOpensOnTheCurrentRoomInTheMiddleOfItsView(string shape) => TestGame.Play(
        game =>
        {
            Open(game, "Gallery");
            var gallery = RoomPopup.Instance!;
            game.Tap("Browse");
            game.Until(() => gallery.initiatedPaintings && gallery.initiatedItems);
            game.Wait(0.5);
            Assert.False(gallery.openedRoom.Exists());

            var view = ViewOf(gallery.rooms[0]).ScreenArea;
            var current = gallery.GetRoomFromIndex(2)!;
            var middle = current.RequireComponent<UiRect>().ScreenBounds().Center;
            Assert.True(Vector2.Distance(middle, view.Center) < 2, $"{middle} in {view}");

            game.Tap(view.Center);
            game.Wait(1);
            Assert.Equal(2, gallery.openedRoom.IfExists()?.listIndex);
            AssertPlateInView(gallery.openedRoom!);
        },
        options => options with { WindowSize = GameOptions.ParseShape(shape)!.Value });

    [Fact]
    public void TheWelcomeBackGiftPaysTheLocalStoreOnce() => TestGame.Play(game =>
    {
        Open(game, "Welcome-back gift");
        game.Tap("WelcomeBackPopup/Frame/Claim");
        game.UntilShown("+100");
        game.Until(() => !ChestHandler.instance!.chestOpen);
        game.UntilPressable("HUD/Settings");
        Assert.Equal("100", Preferences.GetString("COINS"));
    });

    /// <summary>The zoomed room's name plate, with a margin, lies wholly in the part of the screen its camera draws.</summary>
    internal static void AssertPlateInView(Room room)
    {
        var plate = room.Owner.FindDescendant("Plate")!.RequireComponent<UiRect>().ScreenBounds();
        var view = ViewOf(room).ScreenArea.Grown(-20);
        Assert.True(view.Contains(plate.Min) && view.Contains(plate.Max), $"{plate} in {view}");
    }

    private static Camera ViewOf(Room room) =>
        room.GetComponentInParent<Canvas>()?.ViewCamera.IfExists() ?? CameraHandler.Instance.UICamera;

    private static void Open(Driver game, string name)
    {
        game.EnterQuietHouse();
        DevMenuArea.All().SelectMany(area => area.Entries).First(entry => entry.Name == name).Open();
    }
}
