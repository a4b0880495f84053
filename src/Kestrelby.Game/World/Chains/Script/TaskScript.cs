/*
 * Builds a WorldTamsaTask from a script node in two passes. Read first has the reader fill fields
 * from the keys that the Keys table does not know, then calls the table's handler for each short
 * key that the node holds. The handlers share nothing but the task, and some look at what is
 * already in it: Bubble keeps a time that was written as a field, and Cast refuses a task that has
 * a cast already. Where a handler and a full field name set the same field, the handler comes
 * later and wins.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.World.Chains.Cast;
using Kestrelby.Game.World.Sky;

namespace Kestrelby.Game.World.Chains.Script;

/// <summary>Reads a task from short keys, each of which switches a step on; any other key is a field by its full name.</summary>
internal static class TaskScript
{
    private const string SoundBundle = "assets/sounds";
    private const float BubbleSeconds = 3;

    /// <summary>
    /// A key here hides a field of the same name, since Read takes these keys out before the fields
    /// are read. A new key needs a name that no script uses as a field.
    /// </summary>
    private static readonly Dictionary<string, Action<WorldTamsaTask, ScriptWord>> Keys = new()
    {
        ["say"] = Say,
        ["bubble"] = Bubble,
        ["walk"] = Walk,
        ["put"] = (task, word) =>
            (task.EnableWalking, task.SetPositionDirectly, task.walkToTransforms) = (true, true, [Place(word)]),
        ["face"] = (task, word) => Face(task, word, away: false),
        ["faceAway"] = (task, word) => Face(task, word, away: true),
        ["play"] = (task, word) =>
            (task.EnableSimpleAnimation, (task.simpleAnimationTrigger, task.animationLoops)) = (true, word.Repeated()),
        ["hold"] = (task, word) => (task.ActivateTamsaItem, task.TamsaItemName) = (true, word.Text),
        ["keep"] = (task, word) => task.KeepTamsaItemActiveAfterTask = word.As<bool>(),
        ["pickUp"] = (task, word) => (task.EnablePickup, task.objectToPickup) = (true, word.As<SceneObject>()),
        ["checklist"] = (task, word) => (task.EnableCheckList, task.checkListTime) = (true, word.Number),
        ["sit"] = (task, word) => (task.EnableSit, task.sitAnimationTime) = (true, word.Number),
        ["stand"] = (task, word) => (task.EnableStand, task.standAnimationTime) = (true, word.Number),
        ["cast"] = (task, word) => Cast(task, word, wait: true),
        ["meanwhile"] = (task, word) => Cast(task, word, wait: false),
        ["camera"] = Camera,
        ["cut"] = (task, word) => (task.EnableCameraMotions, task.SetCameraPositionDirectly) = (true, Place(word)),
        ["zoom"] = Zoom,
        ["over"] = Over,
        ["sound"] = Sound,
        ["later"] = (task, word) => (task.ShowTimePassEffect, task.LaterText) = (true, word.As<LaterTextTypes>()),
        ["time"] = (task, word) => (task.changeDayTime, task.ChangeToTimeStatus) = (true, word.As<DayOrNight>()),
        ["tools"] = (task, word) => (task.EnableTools, task.ToolPrefab) = (true, word.As<Template>()),
        ["tiles"] = (task, word) => task.TilePlaces = word.Places(),
        ["finger"] = (task, word) => (task.EnableClickFinger, task.clickFingerTargetByName) = (true, word.Text),
        ["todo"] = (task, word) => (task.openTodoList, task.ShouldHighlightTask) = (true, word.Is("highlight")),
        ["askName"] = (task, word) => task.ShowNameInputPopup = word.As<bool>(),
        ["rate"] = (task, word) => task.ShowRatePopup = word.As<bool>(),
        ["remember"] = Remember,
        ["chain"] = (task, word) => (task.EnableExecuteTaskChain, task.taskChainID) = (true, word.Text),
        ["completeItem"] = CompleteItem,
        ["do"] = (task, word) => task.taskEvent = word.As<Listeners>(),
        ["after"] = (task, word) => task.startDelay = word.Number,
        ["wait"] = (task, word) => (task.completeTaskAfterTime, task.completeTaskAfterTimeValue) = (true, word.Number),
    };

    public static WorldTamsaTask Read(ContentNode node, ContentReader reader)
    {
        var task = reader.ReadFields<WorldTamsaTask>(node.Without([.. Keys.Keys]));
        // A task that the script leaves unnamed is called after its file and line, so that a log
        // entry that prints taskName leads back to the script.
        if (!node.TryGet(nameof(task.taskName), out _))
            task.taskName = $"{node.File.Name}:{node.Line}";
        // Keys that were read as fields come by again here, find no handler and are passed over.
        foreach (var (key, value) in node.Entries)
            Keys.GetValueOrDefault(key)?.Invoke(task, new ScriptWord(value, reader));
        return task;
    }

    private static StoryPlace Place(ScriptWord word) => word.As<StoryPlace>();

    /// <summary>"all", "2" or "2-4", counted from 1; before it may stand the id of a speech that belongs to no item.</summary>
    private static void Say(WorldTamsaTask task, ScriptWord word)
    {
        task.EnableOnscreenSpeech = true;
        // With a space in the text, the first word is the speech and word becomes the rest: "intro
        // 2-4" gives the id "intro" and leaves "2-4". A lone "2-4" has no space and stays whole.
        if (word.Split() is (var speech, { } rest))
            (task.onscreenOnboardingStory, task.onscreenSpeechTextsID, word) = (true, speech.Text, rest);
        if (word.Is("all"))
            return;

        // Scripts count from 1 and the indices from 0, so "2-4" becomes 1 and 3. A single "2"
        // gives an array of one, whose first and last entry are both 1, and so a range of one
        // text.
        var ends = Array.ConvertAll(word.Text.Split('-', 2), end => word.Part(end).As<int>() - 1);
        (task.onscreenOnlySelectedIndex, task.onscreenFromIndex, task.onscreenToIndex) = (true, ends[0], ends[^1]);
    }

    private static void Bubble(WorldTamsaTask task, ScriptWord word)
    {
        task.EnableSpeechBubble = true;
        task.houseRoomObjectSpeech = word.Is("tap");
        task.isLocalizationCategory = word.Text.EndsWith("/*", StringComparison.Ordinal);
        task.isLocalization = !task.houseRoomObjectSpeech && !task.isLocalizationCategory;
        task.speechBubbleTextsID = word.Text.TrimEnd('/', '*');
        // The fields were read before this handler ran, so a time written in the script is kept,
        // and zero counts as not written.
        if (task.speechBubbleTime == 0)
            task.speechBubbleTime = BubbleSeconds;
    }

    private static void Walk(WorldTamsaTask task, ScriptWord word)
    {
        (task.WalkToThisObject, task.walkToRandom, task.walkToRandomInSameRoom) =
            (word.Is("here"), word.Is("anywhere"), word.Is("nearby"));
        // "here" clears EnableWalking even if a field had set it, so that this key leaves only one
        // of the two ways of walking switched on.
        task.EnableWalking = !task.WalkToThisObject;
        // "anywhere" and "nearby" are no places and must not be read as such; HostSteps draws a
        // waypoint for them when the walk starts.
        if (task is { EnableWalking: true, walkToRandom: false, walkToRandomInSameRoom: false })
            task.walkToTransforms = [Place(word)];
    }

    private static void Face(WorldTamsaTask task, ScriptWord word, bool away)
    {
        (task.EnableRotation, task.RotateAwayFrom, task.RotateTowardsCamera) = (true, away, word.Is("viewer"));
        // "viewer" must leave this null, because HostSteps.Turn considers the camera only when
        // there is no object to turn to.
        task.RotateToObject = task.RotateTowardsCamera ? null : Place(word);
    }

    private static void Cast(WorldTamsaTask task, ScriptWord word, bool wait)
    {
        // Both keys fill the same list and the same wait flag, so a second one would silently
        // replace the first.
        if (task.CharacterTask.Count > 0)
            throw word.Node.Error("a task has either 'cast' or 'meanwhile'");
        (task.EnableCharacterTask, task.WaitForCharacterTaskComplete, task.CharacterTask) =
            (true, wait, word.As<List<CharacterTask>>());
    }

    private static void Camera(WorldTamsaTask task, ScriptWord word)
    {
        (task.EnableCameraMotions, task.CameraMotionFollowTamsa) = (true, word.Is("follow"));
        // "follow" is not a place, so it is not read as one.
        task.CameraMotionMoveToTransform = task.CameraMotionFollowTamsa ? null : Place(word);
    }

    private static void Zoom(WorldTamsaTask task, ScriptWord word)
    {
        (task.CameraShouldZoom, task.GoToDefaultZoom, task.GoToFocusZoom) = (true, word.Is("default"), word.Is("focus"));
        // The number is read only when neither word was given, since "default" and "focus" do not
        // parse as one.
        if (!task.GoToDefaultZoom && !task.GoToFocusZoom)
            task.ZoomAmount = word.Number;
    }

    private static void Over(WorldTamsaTask task, ScriptWord word)
    {
        task.AffectCameraSpeed = task.UseZoomTimeMultiplier = true;
        // Zero is refused before the division below, which would give an infinite speed. "over: 2"
        // stores a multiplier of 2 and a speed of 0.5, which CameraSteps.Move turns back into 1 /
        // 0.5 = 2 seconds.
        task.ZoomTimeMultiplier = word.Number > 0 ? word.Number : throw word.Node.Error("a motion takes some time");
        task.CameraSpeed = 1 / word.Number;
    }

    private static void Sound(WorldTamsaTask task, ScriptWord word)
    {
        (task.EnableSoundEffect, task.SoundEffectClipBundleName) = (true, SoundBundle);
        (task.SoundEffectClipName, task.SoundEffectLoops) = word.Repeated();
    }

    /// <summary>"KEY VALUE", stored as the kind that the value looks like.</summary>
    private static void Remember(WorldTamsaTask task, ScriptWord word)
    {
        // Only the first space divides, so "mood very happy" saves "very happy" under "mood".
        if (word.Split() is not (var key, { } value))
            throw word.Node.Error("a key and a value are expected here");

        (task.EnableSetPlayerPref, task.playerPrefName, task.playerPrefValue) = (true, key.Text, value.Text);
        // "yes" is marked as a string, "5" as an integer and "2.5" as a float. An integer passes
        // the number test too, so the float flag also asks that the integer test failed.
        task.playerPrefIsString = !value.IsNumber;
        task.playerPrefIsInteger = int.TryParse(value.Text, out _);
        task.playerPrefIsFloat = value.IsNumber && !task.playerPrefIsInteger;
    }

    private static void CompleteItem(WorldTamsaTask task, ScriptWord word)
    {
        var (item, look) = word.Split();
        (task.EnableCompleteTodoListItem, task.completeTodoListItemID) = (true, item.Text);
        // "sofa 3" completes the item "sofa" with type 3, and "sofa" alone with type 1.
        task.completeTodoListItemType = look?.As<int>() ?? 1;
    }
}
