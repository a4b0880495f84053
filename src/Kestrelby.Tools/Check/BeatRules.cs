/*
 * Holds one task of a chain against the house it plays in and gives a sentence for each fault, so
 * an empty result means that none was found. Faults joins the results of the other rules, which do
 * not depend on each other, so one task can have several faults at once. Places, objects, chains
 * and characters are looked up in the StoryWorld, texts through Terms and sounds through
 * BundleCheck. Clip, Prop and Places are the shared tests that the rules for the host and for the
 * character actions are built from.
 */
using System.Globalization;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Bundles;
using Kestrelby.Game.World.Chains;
using Kestrelby.Game.World.Chains.Cast;
using Kestrelby.Game.World.Chains.Steps;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Tools.Check;

/// <summary>What can be wrong with one task of a story chain.</summary>
public sealed class BeatRules(StoryWorld house)
{
    public IEnumerable<string> Faults(WorldTamsaTask task, WorldTamsaTaskChain chain) =>
    [
        .. Ending(task), .. Texts(task), .. Names(task, chain), .. HostFaults(task),
        .. Places([.. task.walkToTransforms, .. task.TilePlaces]),
        .. Places([task.CameraMotionMoveToTransform, task.SetCameraPositionDirectly, task.RotateToObject]),
        .. task.CharacterTask.SelectMany(ActionFaults),
    ];

    private static IEnumerable<string> Ending(WorldTamsaTask task)
    {
        // A step counts as an ender only if it is switched on for this task and also completes it,
        // so a beat with steps but no ender is still a fault.
        var enders = TaskStep.InOrder.Where(step => step.IsOn(task) && step.Completes(task)).Select(step => step.Name).ToList();
        if (enders.Count == 0)
            yield return "nothing ends this beat: give it a 'wait'";
        // Speech may be ended by 'say' or 'play' alone. With the enders 'say' and 'wait', 'wait'
        // is left as the rival; of several rivals just the first is named.
        if (task.EnableOnscreenSpeech && enders.Except(["say", "play"]).FirstOrDefault() is { } rival)
            yield return $"'{rival}' would cut the dialogue short: give it a beat of its own";
    }

    /// <summary>
    /// A character without a controller fails like one without the trigger, as null is not true.
    /// Pass isAwaited where the beat goes on only once the clip has ended, which a looping state
    /// never does.
    /// </summary>
    private static IEnumerable<string> Clip(WorldCharacter character, string trigger, bool isAwaited = false)
    {
        if (character.bodyAnimator.Controller?.HasTrigger(trigger) != true)
            yield return $"{character.Owner.Name} has no trigger '{trigger}'";
        else if (isAwaited && character.bodyAnimator.Controller.FindState(trigger) is { Loops: true })
            yield return $"'{trigger}' loops, so it cannot be waited for";
    }

    private static IEnumerable<string> Prop(WorldCharacter character, string name) =>
        character.GetObjectFromItems(name) is null ? [$"{character.Owner.Name} has no prop '{name}'"] : [];

    /// <summary>
    /// Null entries are skipped, so callers can pass optional places as they are.
    /// </summary>
    private IEnumerable<string> Places(IEnumerable<StoryPlace?> places) =>
        from place in places
        where place is not null && !house.HasPlace(place)
        select $"there is no place, waypoint or character '{place.Id}'";

    private IEnumerable<string> Texts(WorldTamsaTask task)
    {
        if (task is { EnableSpeechBubble: true, isLocalization: true } && Terms.Find(task.speechBubbleTextsID) is null)
            yield return $"there is no term '{task.speechBubbleTextsID}'";
        if (task.EnableSpeechBubble && task.isLocalizationCategory && Terms.InCategory(task.speechBubbleTextsID).Count == 0)
            yield return $"there are no terms in '{task.speechBubbleTextsID}'";
        if (!task.EnableOnscreenSpeech)
            yield break;

        // The language with the fewest lines decides: with 5 lines in one and 4 in another, count
        // is 4 and a range ending at index 4 is a fault. If no lines are found, count is 0 and
        // even the range 0 to 0 fails.
        var count = house.LinesOf(task)?.ByLanguageCode.Values.Select(lines => lines.Count).DefaultIfEmpty().Min() ?? 0;
        var (from, to) = task.onscreenOnlySelectedIndex ? (task.onscreenFromIndex, task.onscreenToIndex) : (0, 0);
        if (from < 0 || from > to || to >= count)
            yield return $"'{task.onscreenSpeechTextsID}' has {count} lines here, which is not what this beat says";
    }

    private IEnumerable<string> Names(WorldTamsaTask task, WorldTamsaTaskChain chain)
    {
        if (task.WalkToThisObject && chain.ChainHouseRoomObject is null)
            yield return "this chain is on no room object to walk to";
        // An empty list of targets is a fault only if neither kind of random walk is chosen.
        if (task is { EnableWalking: true, walkToRandom: false, walkToRandomInSameRoom: false, walkToTransforms: [] })
            yield return "there is nowhere to walk to";
        if (task is { EnablePickup: true, objectToPickup: null })
            yield return "there is nothing to pick up";
        // One filled list, Tiles or TilePlaces, is enough; the second pattern matches only when
        // both are empty.
        if (task is { EnableTools: true } and ({ ToolPrefab: null } or { Tiles: [], TilePlaces: [] }))
            yield return "'tools' and 'tiles' go together";
        // A chain that would start itself is refused like one that does not exist.
        if (task.EnableExecuteTaskChain && (!house.HasChain(task.taskChainID) || task.taskChainID == chain.TaskChainID))
            yield return $"there is no other chain '{task.taskChainID}'";
        if (task.EnableCompleteTodoListItem && !house.HasItem(task.completeTodoListItemID))
            yield return $"there is no item '{task.completeTodoListItemID}'";
        if (task.clickFingerTargetByName is { Length: > 0 } target && !house.HasObject(target))
            yield return $"there is no object '{target}' to point at";
        if (task.EnableSoundEffect
            && BundleCheck.Find(task.SoundEffectClipBundleName)?.Has<AudioClip>(task.SoundEffectClipName) != true)
            yield return $"there is no sound '{task.SoundEffectClipName}' in the bundle '{task.SoundEffectClipBundleName}'";
        // The invariant culture keeps the result the same on machines with other number formats:
        // '1.5' passes as a float and fails as an integer.
        if ((task.playerPrefIsInteger && !int.TryParse(task.playerPrefValue, CultureInfo.InvariantCulture, out _))
            || (task.playerPrefIsFloat && !float.TryParse(task.playerPrefValue, CultureInfo.InvariantCulture, out _)))
        {
            yield return $"'{task.playerPrefValue}' is not a number of that kind";
        }
    }

    private IEnumerable<string> HostFaults(WorldTamsaTask task)
    {
        (bool IsOn, string Trigger)[] poses =
        [
            (task.EnableWalking, task.walkTrigger), (task.EnablePickup, task.pickupTrigger),
            (task.EnableSit, task.sitTrigger), (task.EnableStand, task.standTrigger),
        ];
        // Poses that are switched off may name triggers that do not exist. The simple animation is
        // awaited unless the task completes after a time, so only then may its clip loop.
        return
        [
            .. poses.Where(pose => pose.IsOn).SelectMany(pose => Clip(house.Host, pose.Trigger)),
            .. task.EnableSimpleAnimation ? Clip(house.Host, task.simpleAnimationTrigger, !task.completeTaskAfterTime) : [],
            .. task.TamsaItemName.Length > 0 ? Prop(house.Host, task.TamsaItemName) : [],
        ];
    }

    /// <summary>
    /// The null arm must stay first: it lets the later arms rely on a character, and an unknown
    /// name gives that one fault alone. Kinds of action without an arm have nothing to check.
    /// </summary>
    private IEnumerable<string> ActionFaults(CharacterTask action) => (house.Character(action.characterName), action) switch
    {
        (null, _) => [$"there is no character '{action.characterName}'"],
        ({ } who, CharacterWalkTask walk) =>
            [.. Places(walk.guidWaypoints), .. Clip(who, walk.walkAnimation), .. Clip(who, walk.idleCompleteAnimation)],
        ({ } who, CharacterAnimationTask play) => Clip(who, play.animationTrigger, isAwaited: true),
        ({ } who, CharacterActivateObjectTask hold) => Prop(who, hold.objectName),
        ({ } who, CharacterDisableObjectTask drop) => Prop(who, drop.objectName),
        (_, CharacterRotateTask face) => Places([face.guidPoint]),
        (_, CharacterTeleportTask put) => Places([put.guidPoint]),
        _ => [],
    };
}
