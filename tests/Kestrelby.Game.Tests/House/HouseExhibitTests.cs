/*
 * Tries house features on exhibits built from templates: swapping looks, paging and dragging,
 * triggers on the host's way, and icons. The first three run in a loaded house, where the test
 * taps, drags or walks and then waits for things to settle. The last needs no house and parses its
 * component from text.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Tests.Story;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Playing;
using static Kestrelby.Game.Tests.House.RoomObjectTests;

namespace Kestrelby.Game.Tests.House;

/// <summary>What the house can do but its own content does not use, tried on the developer menu's exhibits.</summary>
public sealed class HouseExhibitTests
{
    [Fact]
    public void LooksSwapPartsTexturesAndMaterials() => InTheHouse(game =>
    {
        var exhibit = Template.BuiltIn("dev/house/swaps").Instantiate();
        var (star, paper) = (exhibit.FindDescendant("Star")!, exhibit.FindDescendant("Paper")!.RequireComponent<Renderer>());

        // The looks come in a fixed order and each call moves on by one, so the checks below
        // depend on how many calls went before.
        Next();
        Assert.True(star.ActiveSelf);
        game.Tap("Near");
        Assert.Equal(0.4f, exhibit.FindDescendant("Wall")!.LocalScale.X, 0.001f);
        Next();
        Assert.Equal((false, "icons/gift"), (star.ActiveSelf, paper.Material!.Texture?.Name));
        Next();
        // Held so that the next look's colour can be compared with it.
        var varnish = paper.Material;
        Assert.Null(varnish.Texture);
        Next();
        Assert.NotEqual(varnish.Color, paper.Material.Color);

        void Next()
        {
            game.Tap("NextLook");
            game.Wait(1);
        }
    });

    [Fact]
    public void ThePagerAndTheDrawerMoveByWholeStepsAndStopAtTheirEnds() => InTheHouse(game =>
    {
        // These parts are laid out as rects, so they go under the popups container, where drags
        // can reach them.
        var exhibit = Template.BuiltIn("dev/house/scrollers").Instantiate(PopupHandler.PopupsContainer);
        var (cards, tray) = (exhibit.FindDescendant("Cards")!.Rect!, exhibit.FindDescendant("Tray")!.Rect!);
        game.Wait(1);
        // More swipes than the pager has room for, so it must stop at its last position instead of
        // running on.
        for (var swipe = 0; swipe < 3; swipe++)
            Swipe(new(900, 1340), new(200, 1340));
        Assert.Equal(-959.1f, cards.AnchoredPosition.X, 0.1f);

        // A drag from y 500 to 1000 brings the tray to rest at 0, and the opposite drag takes it
        // to its other end. In both cases it must settle at an end and not where the finger left
        // it.
        Swipe(new(310, 500), new(310, 1000));
        Assert.Equal(0, tray.AnchoredPosition.Y, 0.1f);
        Swipe(new(310, 1000), new(310, 500));
        Assert.Equal(-404.63f, tray.AnchoredPosition.Y, 0.1f);

        game.Tap("Explain");
        game.UntilShown("Velvet sofa", 1);

        // Waits a second after the drag, so that positions are read once the snapping is over.
        void Swipe(Vector2 from, Vector2 to)
        {
            game.Drag(from, to);
            game.Wait(1);
        }
    });

    [Fact]
    public void TriggersNoticeAndMoveTheHost() => InTheHouse(game =>
    {
        var exhibit = Template.BuiltIn("dev/house/triggers").Instantiate();
        var (house, ring) = (HouseHandler.instance, exhibit.FindDescendant("Ring")!);
        // The bench is just a destination. What counts is that the ring lights up on the way to
        // it.
        house.GetObject("entrance_bench")!.WalkToThisObject(null);
        game.Until(() => ring.ActiveSelf, 5);

        house.GetObject("entrance_junk")!.WalkToThisObject(null);
        var doormat = exhibit.FindDescendant("Doormat")!.Position.XY();
        // The host was sent to the junk, yet has to turn up within 0.05 of the doormat. By then
        // the ring must have gone out again.
        game.Until(() => Vector2.Distance(house.worldTamsa.Owner.Position.XY(), doormat) < 0.05f, 5);
        Assert.False(ring.ActiveSelf);
    });

    [Fact]
    public void ATemplatesIconIsItsSpriteOrElseItsMaterialsTextureCentred() => TestGame.Play(
        _ =>
        {
            // A sprite wins over the material, and then texture stays null. With only a material,
            // its texture supplies both the icon and its name. A colour alone, or no fields, gives
            // no icon.
            foreach (var (fields, icon, texture) in new (string, string?, string?)[]
            {
                ("{ sprite: icons/gift, material: { texture: icons/home } }", "icons/gift", null),
                ("{ material: { texture: icons/home } }", "icons/home", "icons/home"),
                ("{ material: { color: teal } }", null, null),
                ("{}", null, null),
            })
            {
                var named = Scripts.Parse($"HouseRoomObjectPrefabIcon: {fields}").Instantiate<HouseRoomObjectPrefabIcon>();
                // Called before texture is read, since the expected texture is the one seen after
                // the icon was asked for.
                var sprite = named.GetIconSprite();
                Assert.Equal((icon, texture), (sprite?.Name, named.texture?.Name));
                if (texture is not null)
                    Assert.Equal(Sprite.CentrePivot, sprite!.Pivot);
                // A second call must return the very same sprite rather than build another. For
                // the cases without an icon, both are null.
                Assert.Same(sprite, named.GetIconSprite());
            }
        },
        TestGame.NoScene);
}
