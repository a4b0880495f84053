/*
 * Puts characters in their places at this object and walks them to it. PlaceHost first makes the
 * main character the host, if one is named, and MoveTamsaToObject then sets up the listed
 * characters, the bystanders and last the host. WalkToThisObject picks a walker and runs Walk as a
 * task. Both ways end in StrikePose, and both turn to the look given by SelectedType when no
 * position is authored or passed in.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Navigation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.Objects;

// Where the host and the other characters stand at this object, and the walk there.
public sealed partial class HouseRoomObject
{
    private const string WalkTrigger = "Walk";

    /// <summary>The character who is host at this object; empty for the house's own.</summary>
    [Authored] public string mainCharacter { get; init; } = "";

    [Authored] public SceneObject? CustomObjectPosition { get; set; }
    [Authored] public SceneObject? CustomLookAtPosition { get; init; }
    [Authored] public LookDirections CustomLookDirection { get; init; }

    /// <summary>The host's trigger when placed here, instead of the pose of <see cref="CustomLookDirection"/>.</summary>
    [Authored] public string TamsasDefaultIdle { get; init; } = "";

    [Authored] public CharacterDefaultValues[] characterDefaultValues { get; init; } = [];

    /// <summary>
    /// The value of SelectedType is the child index, so THIRD gives child 3. If there is no such
    /// child, the object itself serves as the place to stand at and look at.
    /// </summary>
    private SceneObject ShownLook => Owner.Children.ElementAtOrDefault((int)SelectedType) ?? Owner;

    private string Pose => CustomLookDirection switch
    {
        LookDirections.LookUp => "LookUp",
        LookDirections.LookDown => "LookDown",
        _ => "Idle2",
    };

    /// <summary>
    /// The middle of the first sprite found in the target, with Z taken from the sprite's object
    /// and not from its bounds. Without a sprite it is the target's own position.
    /// </summary>
    public static Vector3 GetCenter(SceneObject target) => target.GetComponentInChildren<SpriteRenderer>() is { } sprite
        ? sprite.Bounds.Center.WithZ(sprite.Owner.Position.Z)
        : target.Position;

    public SceneObject GetDefaultPosition() => CustomObjectPosition.IfExists() ?? ShownLook;

    /// <summary>Like <see cref="MoveTamsaToObject"/>, after making the object's main character the host.</summary>
    public void PlaceHost()
    {
        if (mainCharacter.Length == 0)
        {
            MoveTamsaToObject();
            return;
        }

        // The move waits inside the callback, since it reads worldTamsa, which has to be replaced
        // first. A character that is not a WorldTamsa leaves the present host in charge, and the
        // move goes ahead with that one.
        HouseHandler.instance.InstantiateCharacterByName(mainCharacter, character =>
        {
            if (character is WorldTamsa host)
                HouseHandler.instance.worldTamsa = host;
            MoveTamsaToObject();
        });
    }

    public void MoveTamsaToObject()
    {
        Array.ForEach(characterDefaultValues, InstantiateCharacter);
        PlaceBystanders();

        var host = HouseHandler.instance.worldTamsa;
        Put(host, GetDefaultPosition());
        host.LookAt(CustomLookAtPosition.IfExists()?.Position ?? GetCenter(ShownLook));
        StrikePose(host, TamsasDefaultIdle.Length > 0 ? TamsasDefaultIdle : Pose);
    }

    public void InstantiateCharacter(CharacterDefaultValues values) => Place(values.CharacterName, values);

    public void WalkToThisObject(Action? callback, SceneObject? go = null) => Run(Walk(Walker(), callback, go));

    private static void Place(string name, CharacterDefaultValues values) =>
        HouseHandler.instance.InstantiateCharacterByName(name, character =>
        {
            if (!character.Exists())
                return;
            // Without a position the character stays where it is, but still gets its turn and its
            // animation.
            if (values.CharacterPosition.Exists())
                Put(character, values.CharacterPosition);
            character.Rotate(values.toAngle);
            character.SetTriggerWithCallback(values.CharacterAnimation, () => { });
        });

    private static void Put(WorldCharacter character, SceneObject place)
    {
        // A walk under way is stopped first, so that it can't carry the character on from the new
        // place. The height is 0 unless the place has a waypoint.
        character.Stop();
        character.SetPosition(place.Position, place.GetComponent<HouseRoomWaypoint>()?.CustomZ ?? 0);
    }

    private static void StrikePose(WorldCharacter character, string trigger)
    {
        // A Walk trigger still pending could take over from the pose, so it is cleared first.
        character.bodyAnimator.ResetTrigger(WalkTrigger);
        character.SetSingleTrigger(trigger);
    }

    private void PlaceBystanders()
    {
        foreach (var info in HouseHandler.instance.defaultCharacterPositions.IfExists()?.characterPositions ?? [])
        {
            var name = info.characterName;
            // These have been placed already or are placed as host, and a second placing would
            // move them away.
            if (name == mainCharacter || characterDefaultValues.Any(values => values.CharacterName == name))
                continue;

            // The latest place already reached wins: with places after tasks 3, 7 and 12 and a
            // NumericItemId of 9, it is the one for 7. If none is reached, the character is not
            // placed.
            var reached = info.individualCharacterPositions.Where(place => place.appearAfterTaskNumber <= NumericItemId);
            if (reached.MaxBy(place => place.appearAfterTaskNumber) is { } latest)
                Place(name, latest);
        }
    }

    /// <summary>The main character, or the host while that one is still loading.</summary>
    private WorldCharacter Walker()
    {
        WorldCharacter? main = null;
        // Fills main in time only if the callback runs within this call. If it runs later, main is
        // still null on return and the host is chosen.
        if (mainCharacter.Length > 0)
            HouseHandler.instance.InstantiateCharacterByName(mainCharacter, character => main = character);
        return main.IfExists() ?? HouseHandler.instance.worldTamsa;
    }

    private IEnumerator<Wait> Walk(WorldCharacter walker, Action? arrived, SceneObject? go)
    {
        // Checked again on each frame, so the walk starts once the agent has left the stairs. A
        // walker without an agent starts at once.
        while (walker.GetComponent<NavigationAgent>() is { IsWalkingStairs: true })
            yield return Wait.NextFrame;

        walker.SetSingleTrigger(WalkTrigger);
        var destination = CustomObjectPosition.IfExists() ?? go.IfExists() ?? ShownLook;
        walker.MoveToPoint(destination.Position, () =>
        {
            // A bare standing point is nothing to look at.
            var sight = CustomLookAtPosition.IfExists() ?? (destination == CustomObjectPosition ? ShownLook : destination);
            // The thing to look at may have been destroyed during the walk, and then the object
            // itself is looked at.
            walker.SmoothLookAt(GetCenter(sight.IfExists() ?? Owner), null);
            arrived?.Invoke();
            StrikePose(walker, Pose);
        });
    }
}
