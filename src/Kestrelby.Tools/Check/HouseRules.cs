/*
 * Compares the story with the room objects of the map scene in both directions: from a task to the
 * object with its item id, and from an object back to a task and on to its own looks. One Check
 * loads the scene and puts the bundle's location before the findings; the other does the comparing
 * on a list of objects it is given. LookFault judges a single look by the templates it loads.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Isometry.Models;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.House.Rooms;
using Kestrelby.GameServer.House;

namespace Kestrelby.Tools.Check;

/// <summary>Holds the story's tasks against the house: each needs its object, with looks that can be shown and tapped.</summary>
public static class HouseRules
{
    private const string MapBundle = "scenes/map";

    public static IEnumerable<string> Check(Story story)
    {
        if (BundleCheck.Find(MapBundle) is not { } bundle)
            return [];

        var objects = bundle.Load<SceneFile>("Map").Prototypes
            .SelectMany(root => root.GetComponentsInChildren<HouseRoomObject>());
        // Dummy objects are left out before matching, so a task whose only object is a dummy is
        // told that the house has 0.
        return Check(story, [.. objects.Where(item => !item.dummyObject)]).Select(finding => $"{bundle.Location}: {finding}");
    }

    public static IEnumerable<string> Check(Story story, List<HouseRoomObject> objects) =>
    [
        .. from task in story.Tasks
           from fault in TaskFaults(task, story, objects.FindAll(item => item.ItemId == task.Item))
           select $"task {task.Id}, {task.Item}: {fault}",
        .. from item in objects
           from fault in ObjectFaults(item, story)
           select $"{item.Owner}: {fault}",
    ];

    private static IEnumerable<string> TaskFaults(StoryTask task, Story story, List<HouseRoomObject> objects)
    {
        // Only exactly one match can be checked further; with none or several, the count is the
        // task's sole fault.
        if (objects is not [var item])
        {
            yield return $"the house has {objects.Count} objects with that item id";
            yield break;
        }

        var room = item.GetComponentInParent<HouseRoom>();
        // This is an index, not a count: with looks in slots 0, 1 and 2 it is 2, and the task must
        // have Looks 2. It is -1 if no slot is filled.
        var highestLook = Array.FindLastIndex(item.LookObjects, look => look is not null);
        if (room?.RoomId != task.Room)
            yield return $"its object is not in the room '{task.Room}'";
        if (task.Id != item.NumericItemId)
            yield return $"its object has the id {item.NumericItemId}";
        if (task.Looks != highestLook && !item.useTaskAsCharactersClothes)
            yield return $"it has {task.Looks} looks, but its object {highestLook}";
        // The order of story.Tasks decides which task is a room's first. First cannot fail here,
        // as the task itself matches.
        if (task == story.Tasks.First(other => other.Room == task.Room) && !(item.shouldUnlockRoom && item.roomToUnlock == room))
            yield return "it is the first of its room, so its object must unlock that";
    }

    private static IEnumerable<string> ObjectFaults(HouseRoomObject item, Story story)
    {
        // An empty story is let through, or it would bring a finding for every object.
        if (story.Tasks.Count > 0 && story.Tasks.All(task => task.Item != item.ItemId))
            yield return "the story has no task for it";
        // Equal flags mean that both or neither are set, and exactly one must be.
        if (item.showSelectionPopup == item.enterType)
            yield return "it needs either showSelectionPopup or enterType";
        if (item.LookObjects is [null, ..] or [_, null, ..])
            yield return $"it needs a child '{HouseRoomObject.DefaultLookName}' and a look 1";
        if (item.enterType && item.LookObjects.ElementAtOrDefault(item.selectType) is null)
            yield return $"it has no look {item.selectType} to complete with";

        foreach (var (id, look) in item.LookObjects.Index())
        {
            if (look is null)
                continue;
            if (look.Parent != item.Owner || look.SiblingIndex != id || look.GetComponent<HouseRoomObjectVariant>() is null)
                yield return $"look {id} must be child {id}, with a {nameof(HouseRoomObjectVariant)}";
            else if (!item.useTaskAsCharactersClothes && LookFault(look, needsIcon: id > 0) is { } fault)
                yield return $"look {id} {fault}";
        }
    }

    private static string? LookFault(SceneObject look, bool needsIcon)
    {
        // A bundle that is not found leaves a null in the list, which is told apart below from a
        // look that names no template.
        List<Template> templates =
        [
            .. from prefab in look.GetComponents<HouseRoomObjectPrefab>()
               from name in prefab.prefabsToLoad
               select BundleCheck.Find(ObjectTemplates.BundleOf(prefab.RoomName))?.Find<Template>(name),
        ];
        if (templates.Count == 0)
            return "has no template";

        // The component that names a missing template reports it.
        if (templates.Contains(null!))
            return null;
        // The variant is sure to be there, as the caller asks about a look only after finding one
        // on it. The icon is taken from the first template alone, whereas any of them may bring
        // the collider.
        var namesIcon = look.RequireComponent<HouseRoomObjectVariant>().useSpecificSprite;
        if (needsIcon && !namesIcon && ObjectTemplates.IconOf(templates[0]) is null)
            return "has no icon";
        return templates.Exists(IsTappable) ? null : "has no collider";
    }

    /// <summary>
    /// A tappable model counts anywhere below the prototype, a box collider only on the prototype
    /// itself.
    /// </summary>
    private static bool IsTappable(Template template) =>
        template.Prototype.GetComponentsInChildren<IsoModel>().Exists(model => model.Tappable)
        || template.Prototype.GetComponent<IsoBoxCollider>() is not null;
}
