/*
 * Plays characters in the running house and checks how they walk, turn, climb, animate and change
 * clothes. Each test runs inside InTheHouse, gets its characters through Load, which waits for
 * them to be instantiated, and places them with At, which turns floor coordinates into world
 * positions. Results are read after game time has passed, because walks, clips and materials
 * finish through callbacks.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Isometry.Models;
using Kestrelby.Engine.Navigation;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Tests.Story;
using Kestrelby.Game.World.Characters;
using Kestrelby.Game.World.Clothes;
using static Kestrelby.Game.Tests.House.RoomObjectTests;

namespace Kestrelby.Game.Tests.World;

public sealed class CharacterTests
{
    private const float GardenHeight = -0.35f;

    [Fact]
    public void SomeoneWalksFromTheLaneToTheLibraryRoundEverythingAndNeverSlides() => InTheHouse(game =>
    {
        var pim = Load(game, "Pim");
        // Each furniture outline becomes a box in floor coordinates, the same space in which the
        // walker's feet are tested below.
        var furniture = Stage.FindComponents<IsoModel>().SelectMany(model => model.Footprints)
            .Select(outline => IsoBox.Around(outline.Select(corner => IsoSpace.ToIso(corner)))).ToList();
        // The lane lies a step below the floor, which the front doorstep brings a walker up to.
        pim.SetPosition(At(16, 60), GardenHeight);
        // The point asked for has y 60, yet the character stands between 44 and 45, so SetPosition
        // does not take it as given and the walk begins here.
        Assert.InRange(pim.isoObject.Position.Y, 44, 45);

        var (replaced, arrived) = (false, false);
        // The second order replaces the first before it is done, and the callback of a replaced
        // walk must not run, or its caller would take the walk for finished.
        pim.MoveToPoint(At(40, 43), () => replaced = true);
        pim.MoveToPoint(At(6.5f, 4.6f), () => arrived = true);
        // Gives the animator time to enter Walk, which the condition below demands from its first
        // check on.
        game.Wait(0.2);
        // The condition holds the assertions, so they are made each time it is polled along the
        // way and not just at the end.
        game.Until(() =>
        {
            // The feet are a box without size, and their height is dropped so that only the place
            // on the ground decides whether they touch furniture.
            var feet = pim.isoObject.Position with { Z = 0 };
            Assert.DoesNotContain(furniture, box => box.Overlaps(new IsoBox(feet, feet)));
            Assert.True(arrived || pim.bodyAnimator.State == "Walk");
            return arrived;
        });

        game.Wait(0.5);
        Assert.Equal((false, "Idle"), (replaced, pim.bodyAnimator.State));
        Assert.Equal(0, Vector2.Distance(pim.Owner.Position.XY(), At(6.5f, 4.6f).XY()), 2);
        // The walk began at -0.35 and must end on the floor at 0, so the doorstep has to make up
        // the whole difference.
        Assert.Equal(0, pim.isoObject.Height, 3);
    });

    [Fact]
    public void EveryClipThatEndsCallsBackOnceAndNoLoopDoes() => InTheHouse(game =>
    {
        foreach (var character in new[] { Load(game, "Bremmet"), Load(game, "Rusko") })
        {
            foreach (var clip in character.bodyAnimator.Controller!.States)
            {
                var calls = 0;
                character.SetTriggerWithCallback(clip.Name, () => calls++);
                // Waiting 0.2 seconds past the clip's length leaves room for a late callback, and
                // shows up a loop that calls back after its first round.
                game.Wait(clip.Length + 0.2);
                // The clip's name stands on both sides so that a failure tells which clip it was.
                Assert.Equal((clip.Name, clip.Loops ? 0 : 1), (clip.Name, calls));
            }
        }
    });

    [Fact]
    public void ACharacterTurnsAtOnceOrSmoothlyAndClimbsOneStepAtATime() => InTheHouse(game =>
    {
        var odile = Load(game, "Odile");
        // Facing down the world's y axis is 135 degrees and facing along x is 45, so the smooth
        // turn that follows covers 90 degrees, in about 0.4 seconds of game time.
        odile.LookAt(odile.Owner.Position - Vector3.UnitY);
        Assert.Equal(135, odile.bodyAnimator.Owner.LocalAngles.Y, 1);

        var start = Time.Now;
        game.Await<bool>(done => odile.SmoothLookAt(odile.Owner.Position + Vector3.UnitX, () => done(true)));
        Assert.Equal(45, odile.bodyAnimator.Owner.LocalAngles.Y, 1);
        Assert.InRange(Time.Now - start, 0.39, 0.45);

        var (before, height) = (odile.Owner.Position.XY(), odile.isoObject.Height);
        // The second call comes while the first step is still being climbed and is ignored: the
        // height rises by 1, not 2.
        odile.agent.AddHeight(1);
        odile.agent.AddHeight(1);
        Assert.Equal((height + 1, true), (odile.isoObject.Height, odile.agent.IsWalkingStairs));
        Assert.Equal(0, Vector2.Distance(before, odile.Owner.Position.XY()), 3);
    });

    [Fact]
    public void AHeightTriggerLiftsOnlyThoseItNamesAndOnlyOnce() => InTheHouse(game =>
    {
        // The trigger lies across the walk along y 43 from x 18 to 23. Pim is listed twice but
        // must gain 0.5 once, not 1, and Odile, who is not listed, stays at 0.
        Scripts.Parse("""
            IsoObject: { at: [20, 40], size: [0.5, 6, 2] }
            IsoBoxCollider: { isTrigger: true }
            ChangeCharacterZTrigger: { amountToAdd: 0.5, characterZPositions: [{ name: Pim }, { name: Pim }] }
            """).Instantiate();

        foreach (var (name, height) in new[] { ("Pim", 0.5f), ("Odile", 0) })
        {
            var walker = Load(game, name);
            walker.SetPosition(At(18, 43), 0);
            game.Await<bool>(done => walker.MoveToPoint(At(23, 43), () => done(true)));
            Assert.Equal(height, walker.isoObject.Height, 3);
        }
    });

    [Fact]
    public void ASyncedCharacterTakesOverPreviewsChoicesAndPurchases() => InTheHouse(game =>
    {
        var (host, twin) = (HouseHandler.instance.worldTamsa, Load(game, "Pim"));
        var looks = twin.RequireComponent<Renderer>();
        // The twin gets the host's items in the same order and with the same material names, under
        // ids of its own, so an index means the same look on both.
        twin.clothedBodyParts.Add(new()
        {
            renderers = [looks],
            clothes = [.. host.clothedBodyParts[0].clothes.Select(item =>
                new ClothingItem { info = new() { id = $"pim_{item.materialName}" }, materialName = item.materialName })],
        });
        // Switching the character off and on makes its enabling code run again, now with the added
        // part in place.
        twin.Owner.SetActive(false);
        twin.Owner.SetActive(true);
        // Each names the other, so a change passed on must not be sent back and forth without end.
        host.characterToSyncClothingOptions.Add("Pim");
        twin.characterToSyncClothingOptions.Add(host.Owner.Name);

        // Previewing 1 shows the sundress but leaves the worn index at 0; choosing 2 shows the
        // jumper and moves the index to 2.
        foreach (var (uniform, isPreview, material, worn) in new[] { (1, true, "sundress", 0), (2, false, "jumper", 2) })
        {
            host.SetUniform(uniform, isPreview, null);
            game.Wait(1);
            Assert.Equal((material, worn), (looks.Material?.Name, twin.GetSelectedClothingItemIndex(ClothedBodyPartType.Body)));
        }

        // Only the purchase of 2 passes to the twin; the earlier preview of 1 must not make that
        // one owned.
        host.SetUniformAsOwned(2);
        Assert.Equal((false, true), (twin.IsUniformOwned(1, false), twin.IsUniformOwned(2, false)));
    });

    [Fact]
    public void OfLooksWhoseMaterialsArriveOutOfOrderTheLatestAskedForIsShownAndTheLatestChoiceWorn() => InTheHouse(game =>
    {
        var host = HouseHandler.instance.worldTamsa;
        var looks = Load(game, "Pim").RequireComponent<Renderer>();
        var part = new ClothedBodyPart { renderers = [looks], clothes = [.. host.clothedBodyParts[0].clothes.Take(3)] };
        // The materials are loaded beforehand so that the test alone decides when each one
        // arrives. Done is kept apart from the material, so a load that yields null still ends the
        // wait.
        var materials = part.clothes.Select(item =>
        {
            (Material? Material, bool Done) load = default;
            item.LoadMaterial(material => load = (material, true));
            game.Until(() => load.Done);
            return load.Material;
        }).ToList();

        // A lasting choice of 1, then previews of 2 and of 0, whose materials arrive last first.
        var arrivals = new List<Action>();
        foreach (var (index, preview) in new[] { (1, false), (2, true), (0, true) })
            part.PutOn(index, preview, null, loaded => arrivals.Add(() => loaded(materials[index])));

        // They now arrive as 0, 2, 1. Item 0 was asked for last and stays visible although the
        // others land after it, while the selected index is 1, the only choice that was not a
        // preview.
        arrivals.Reverse();
        arrivals.ForEach(arrive => arrive());
        Assert.Equal((part.clothes[0].materialName, 1), (looks.Material?.Name, part.selectedIndex));
    });

    [Fact]
    public void PassersByKeepStrollingAfterTheHouseWasSwitchedOff() => InTheHouse(game =>
    {
        var stroller = HouseHandler.GetCharacterByName("Stroller")!;
        // Switching off the parent interrupts whatever the stroller was doing. After the explicit
        // Stop, only its own routine can set it moving again, for which it gets 60 seconds.
        HouseHandler.instance.IsoParent.SetActive(false);
        HouseHandler.instance.IsoParent.SetActive(true);
        stroller.Stop();
        game.Until(() => stroller.agent.Velocity != Vector2.Zero, seconds: 60);
        Assert.True(NavigationMap.Current!.PointIsValid(stroller.Owner.Position.XY()));
    });

    /// <summary>
    /// Z is cleared after the conversion, so positions are compared and set in the plane alone.
    /// </summary>
    private static Vector3 At(float x, float y) => IsoSpace.ToWorld(new(x, y, 0)).WithZ(0);

    private static WorldCharacter Load(Driver game, string name) =>
        game.Await<WorldCharacter?>(loaded => HouseHandler.instance.InstantiateCharacterByName(name, loaded))!;
}
