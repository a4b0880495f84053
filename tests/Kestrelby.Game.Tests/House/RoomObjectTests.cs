/*
 * Drives furniture and surfaces of the house through a running game and checks how they change
 * looks, bounce, take the pointer, play first animations and react to refused payments. Each test
 * goes through InTheHouse, which starts a game, enters the quiet house and hands the driver to the
 * script. Looks load over several frames, so a script has to step, wait or poll before it inspects
 * an item. HouseRoomObjectVariant.playFirstAnimation is static state shared by the items, and a
 * script raises it just before the switch that should use it.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Isometry.Models;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Objects.FirstShow;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.House;

public sealed class RoomObjectTests
{
    /// <summary>
    /// Previews 1, 2, 1 and 3 start one step apart, and after a second just look 3 may be left. A
    /// preview leaves the look unowned, whereas SetActiveVariant(4) also stores 1 under the item's
    /// preference key.
    /// </summary>
    [Fact]
    public void OnlyTheLookAskedForLastIsShownAndHoldsTemplates() => InTheHouse(game =>
    {
        var sofa = Item("livingroom_sofa");
        Assert.Equal(["livingroom/sofa.default"], Shown(sofa));

        // Each preview overtakes one that is still loading.
        foreach (var look in new[] { 1, 2, 1, 3 })
        {
            Preview(sofa, look);
            game.Step();
        }

        game.Wait(1);
        Assert.Equal(["livingroom/sofa.3"], Shown(sofa));
        Assert.False(sofa.GetVariant(3)!.IsOwned);

        sofa.SetActiveVariant(4);
        game.Wait(2);
        Assert.Equal(["livingroom/sofa.4"], Shown(sofa));
        Assert.Equal((1, true), (Preferences.GetInt("owns_livingroom_sofa_type_4"), sofa.ActiveVariant!.IsExclusive));
        // Look 2 is not on show at this point, yet its sprite can still be fetched through the
        // callback.
        Assert.NotNull(game.Await<Sprite?>(found => sofa.GetVariant(2)!.GetSprite(sofa, found)));

        // 5 is a child, but no look.
        foreach (var saved in new[] { 0, 5, 99, -1 })
        {
            // Moving to look 2 first makes the fallback visible: without it the sofa would already
            // stand at its default, and a switch that did nothing would pass. Saved values 0, 5,
            // 99 and -1 all have to end at the default look.
            Finish(game, sofa, sofa.switchToType(2, 1, shouldBounce: false, withFading: false, fromManager: true));
            Finish(game, sofa, sofa.switchToType(saved, 1, shouldBounce: false, withFading: false, fromManager: true));
            Assert.Equal(["livingroom/sofa.default"], Shown(sofa));
        }

        // A prefab that nobody asked to load must not count as pending, or AllLoaded would stay
        // false here.
        new SceneObject("Never asked").AddComponent<HouseRoomObjectPrefab>();
        Assert.True(HouseRoomObjectPrefab.AllLoaded());
    });

    [Fact]
    public void APressSqueezesALookAndItsReleaseAlwaysEndsTheBounce() => InTheHouse(game =>
    {
        var (sofa, floor) = (Item("livingroom_sofa").ActiveVariant!, Item("livingroom_floor").ActiveVariant!);
        var sprite = sofa.GetComponentInChildren<SpriteRenderer>()!.Owner;
        for (var press = 0; press < 2; press++)
        {
            // The second press comes without a release in between, so the scale of 0.81 has to
            // hold after repeated presses, and one EndBounce has to bring it back to 1.
            sofa.StartBounce();
            game.Wait(0.2);
        }

        Assert.Equal(0.81f, sprite.LocalScale.X, 0.001f);
        sofa.EndBounce();
        // The floor was never pressed; ending its bounce must still leave playingAnim false.
        floor.EndBounce();
        game.Wait(0.2);
        Assert.Equal((1, false, false), (sprite.LocalScale.X, sofa.playingAnim, floor.playingAnim));
    });

    [Fact]
    public void ARugTakesThePointerFromItsFloorWhicheverWasLaidLast() => InTheHouse(game =>
    {
        var rug = Item("entrance_rug");
        foreach (var laid in new[] { Item("entrance_floor"), rug })
        {
            // The floor is laid first and the rug second, so each of them is once the newest. The
            // same spot, 2.5 by 6.5 from the entrance's place, has to hit the rug both times.
            Preview(laid, 3);
            game.Wait(1);
            var hit = IsoWorld.RaycastAt(IsoSpace.ToWorld(Assets.Style<Vector3>("places", "entrance") + new Vector3(2.5f, 6.5f, 0)));
            Assert.Same(rug, hit?.Collider.GetComponentInParent<HouseRoomObject>());
        }
    });

    [Fact]
    public void FirstAnimationsPlayOnceAndLeaveTheLookWhole() => InTheHouse(game =>
    {
        var walls = Item("livingroom_walls");
        var roller = walls.GetComponentInChildren<HouseRoomObjectDissolve>()!;
        Preview(walls, 2);
        game.Wait(1);
        // The preview was made without raising the flag, so the roller must be at rest. That makes
        // the lerping seen after SetActiveVariant the work of the flag.
        Assert.False(roller.lerping);
        HouseRoomObjectVariant.playFirstAnimation = true;
        walls.SetActiveVariant(2);
        game.Until(() => roller.lerping, 1);
        game.Until(() => walls.seenFirstAnimation, 4);
        Assert.Equal((false, false), (roller.DissolveWallpaper.ActiveSelf, HouseRoomObjectVariant.playFirstAnimation));

        var clock = Item("hallway_clock");
        HouseRoomObjectVariant.playFirstAnimation = true;
        clock.SwitchToTypeThroughTaskChain(1);
        game.Until(() => clock.GetComponentInChildren<RigObject>() is not null, 2);
        var strike = clock.GetComponentInChildren<HouseRoomObjectPrefabAudio>()!.GetComponent<AudioSource>()!;
        game.Until(() => strike.IsPlaying, 1);
        Assert.Same(AudioHandler.Instance.EffectsOutput, strike.Output);
        game.Until(() => clock.seenFirstAnimation, 6);
        game.Step();
        AssertWhole(clock);
        // The flag is raised again, but this clock has seen its first animation, so no rig may
        // appear within the two seconds.
        HouseRoomObjectVariant.playFirstAnimation = true;
        clock.SwitchToTypeThroughTaskChainWithAnimation(1);
        Assert.False(game.TryUntil(() => clock.GetComponentInChildren<RigObject>() is not null, 2));

        var fireplace = Item("livingroom_fireplace");
        Preview(fireplace, 1);
        // Waits until a piece has gone fully transparent, so that the second preview of the same
        // look interrupts an animation under way. Afterwards no piece may be left faded, missing
        // or doubled, which the comparison with the model's piece count shows.
        game.Until(() => Sprites(fireplace).Exists(sprite => sprite.Alpha == 0), 1);
        game.Wait(0.2);
        Preview(fireplace, 1);
        game.Wait(2.5);
        AssertWhole(fireplace);
        var pieces = fireplace.GetComponentInChildren<IsoModel>()!.Model.Pieces;
        Assert.Equal(pieces.Count, Sprites(fireplace).Count);
    });

    [Fact]
    public void ARefusedPaymentChangesNothing() => InTheHouse(game =>
    {
        var (sofa, junk) = (Item("livingroom_sofa"), Item("entrance_junk"));

        var answer = game.Await<UserMetaGameCompleteTodoResult?>(done => sofa.SetActiveVariant(2, true, 5, done));
        // The junk's item id serves as the task id too, and the star payment for it has to be
        // refused. Both items must then still have the default type selected.
        var notYetOpen = new UserMetaGameTodoItem { ItemId = junk.ItemId, TaskId = junk.ItemId };
        game.Await<bool>(done => junk.SpendStar(notYetOpen, () => done(true)));
        game.Wait(2);

        Assert.False(answer!.IsDone || sofa.GetVariant(2)!.IsOwned);
        Assert.All([sofa, junk], item => Assert.Equal(HouseRoomObject.Type.Default, item.SelectedType));
        // Takes whatever errors the refusals reported, without asserting on them.
        game.TakeErrors();
    });

    internal static void InTheHouse(Action<Driver> script) => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        script(game);
    });

    private static HouseRoomObject Item(string id) => HouseHandler.instance.GetObject(id)!;

    private static List<SpriteRenderer> Sprites(HouseRoomObject item) =>
        item.ActiveVariant!.GetComponentsInChildren<SpriteRenderer>();

    /// <summary>
    /// Counts inactive models as well, so a look that was merely hidden still shows up; models
    /// already doomed to destruction are left out.
    /// </summary>
    private static IEnumerable<string> Shown(HouseRoomObject item) =>
        item.GetComponentsInChildren<IsoModel>(includeInactive: true)
            .Where(shown => !shown.IsDoomed).Select(shown => shown.Model.Name);

    /// <summary>
    /// Starts the switch and returns at once, which lets a script overtake it with another. Finish
    /// is the counterpart that waits for the task, for up to 2 seconds.
    /// </summary>
    private static void Preview(HouseRoomObject item, int look) =>
        item.Run(item.switchToType(look, 0, shouldBounce: true, withFading: false, selectedInObjectType: true));

    private static void Finish(Driver game, HouseRoomObject item, IEnumerator<Wait> steps)
    {
        var task = item.Run(steps);
        game.Until(() => task.IsDone, 2);
    }

    /// <summary>
    /// Whole means enabled, fully opaque and at full height. An empty list passes, so a count needs
    /// its own check.
    /// </summary>
    private static void AssertWhole(HouseRoomObject item) =>
        Assert.All(
            Sprites(item), sprite => Assert.Equal((true, 1, 1), (sprite.Enabled, sprite.Alpha, sprite.Owner.LocalScale.Y)));
}
