/*
 * Loads the listed templates in order, instantiates them under a parent and keeps the instances
 * until Unload destroys them. Load clears the old state and starts the load task, which hands each
 * template to Place; Place then takes its materials, or prepares its rig and dissolves, activates
 * it and reveals it. The static playFirstAnimation of the looks is shared by all prefabs and
 * decides whether a rig may stay. Loads, fades and material searches run as tasks of this
 * component, so Unload stops them together.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.House.Objects.FirstShow;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Rooms;

namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>Streams object templates in from a room's bundle, one after another, and destroys them again.</summary>
public sealed partial class HouseRoomObjectPrefab : SceneComponent, ICheckable
{
    private readonly List<SceneObject> instantiatedPrefabs = [];
    private readonly List<HouseRoomObjectDissolve> prefabDissolves = [];

    public enum Flag
    {
        Visible,
        Hidden,
    }

    [Authored] public bool loadOnStart { get; init; }
    [Authored] public bool useCustomAssetBundle { get; init; }
    [Authored] public string useCustomAssetBundleName { get; init; } = "";
    [Authored] public string[] prefabsToLoad { get; init; } = [];
    [Authored] public SceneObject? parent { get; init; }
    /// <summary>
    /// Hidden stops both the request for further templates and the placing of one that is just
    /// arriving.
    /// </summary>
    [Authored] public Flag flag { get; set; }

    /// <summary>
    /// Means that the load has run to its end, not that every template was found: missing ones are
    /// logged and passed over, and a hidden prefab ends as loaded with no instances.
    /// </summary>
    public bool Loaded { get; private set; }

    public bool Loading { get; private set; }

    /// <summary>The last part of the bundle's name.</summary>
    public string RoomName => (
        useCustomAssetBundle ? useCustomAssetBundleName
        : Owner.Name == HouseRoomObject.DefaultLookName ? HouseRoomObject.DefaultLookName
        : GetComponentInParent<HouseRoomObject>()?.ParentHouseRoom.IfExists()?.RoomId
            ?? GetComponentInParent<HouseRoom>()?.RoomId ?? ""
    ).ToLowerInvariant();

    protected override void OnFirstFrame()
    {
        if (loadOnStart)
            Load(null);
    }

    /// <summary>
    /// The load task ends with the disabled object and can no longer lower this itself, which would
    /// keep AllLoaded waiting.
    /// </summary>
    protected override void OnDisabled() => Loading = false;

    /// <summary>Whether every load that was asked for has ended.</summary>
    public static bool AllLoaded() => !Stage.FindComponents<HouseRoomObjectPrefab>().Exists(prefab => prefab.Loading);

    public static IEnumerator<Wait> LoadPrefabSprite(string room, string name, Action<Sprite?> callback)
    {
        Template? template = null;
        yield return Wait.For(ObjectTemplates.LoadPrefab(room, name, loaded => template = loaded));
        yield return Wait.For(ObjectTemplates.PictureOf(template, callback));
    }

    /// <summary>
    /// Only the first listed template is fetched, and it is not instantiated.
    /// </summary>
    public IEnumerator<Wait> GetPrefabObject(Action<Template?> callback) =>
        ObjectTemplates.LoadPrefab(RoomName, prefabsToLoad.FirstOrDefault(""), callback);

    public IReadOnlyList<SceneObject> GetInstantiatedObjects() => instantiatedPrefabs;

    public void Load(Action? callback)
    {
        // Without this a second Load would double the instances. A load still under way is stopped
        // and its callback does not come.
        Unload();
        Run(load(callback));
    }

    public void Unload()
    {
        // Comes first, so that no load or fade goes on working with instances that are about to be
        // destroyed.
        StopAllTasks();
        (Loaded, Loading) = (false, false);
        // An instance may already have gone along with its parent.
        instantiatedPrefabs.ForEach(instance => instance.IfExists()?.Destroy());
        instantiatedPrefabs.Clear();
        prefabDissolves.Clear();
    }

    public void PlayDissolveAnimations() => prefabDissolves.ForEach(dissolve => dissolve.Show());

    // A template that is not in a room yet cannot know its bundle.
    public IEnumerable<string> Check() => useCustomAssetBundle || GetComponentInParent<HouseRoom>() is not null
        ? prefabsToLoad.Select(name => BundleCheck.Missing<Template>(ObjectTemplates.BundleOf(RoomName), name)).OfType<string>()
        : [];

    private IEnumerator<Wait> load(Action? callback)
    {
        Loading = true;
        // The flag is read again before each template. If it turns to Hidden while the first of
        // three is loading, that one is not placed and the other two are not requested.
        foreach (var name in prefabsToLoad.TakeWhile(_ => flag == Flag.Visible))
            yield return Wait.For(ObjectTemplates.LoadPrefab(RoomName, name, template => Log.Guard(() => Place(template, name))));
        (Loaded, Loading) = (true, false);
        callback?.Invoke();
    }

    private void Place(Template? template, string name)
    {
        if (template is null)
        {
            Log.Error($"No prefab asset found with name: {name} in {ObjectTemplates.BundleOf(RoomName)}");
            return;
        }

        if (flag == Flag.Hidden)
            return;

        var instance = template.Instantiate(parent.IfExists() ?? Owner);
        instantiatedPrefabs.Add(instance);
        // A carrier is kept in the list so that Unload destroys it, but it is not activated or
        // revealed here.
        if (ChangeMaterial)
        {
            TakeMaterials(instance);
            return;
        }

        var roomObject = GetComponentInParent<HouseRoomObject>();
        // The rig stays only if the shared flag is up and the room object has not yet shown its
        // first animation.
        if (!HouseRoomObjectVariant.playFirstAnimation || roomObject.IfExists() is { seenFirstAnimation: true })
            HoldBackRig(instance);
        CollectDissolves(instance, roomObject);
        // Activated after the rig and dissolves are dealt with, and before Reveal, whose sprite
        // search does not ask for inactive objects.
        instance.SetActive(true);
        Reveal(instance, roomObject);
        instance.GetComponent<HouseRoomObjectRelative>()?.HouseRoomObjectParent = roomObject;
    }

    private void HoldBackRig(SceneObject instance)
    {
        // Lowered even if this instance has no rig, so templates placed later do not play one
        // either until the flag is raised again.
        HouseRoomObjectVariant.playFirstAnimation = false;
        if (instance.GetComponentInChildren<RigObject>(includeInactive: true) is not { } rig)
            return;

        // The look remembers that its template has a rig, although this instance loses it.
        GetComponentInParent<HouseRoomObjectVariant>()?.hasRig = true;
        rig.Owner.Destroy();
    }

    // Always, since the shared flag can still be up from another object when the house comes back from a puzzle.
    private void CollectDissolves(SceneObject instance, HouseRoomObject? roomObject)
    {
        var dissolves = instance.GetComponentsInChildren<HouseRoomObjectDissolve>(includeInactive: true);
        if (dissolves.Count == 0)
            return;

        prefabDissolves.AddRange(dissolves);
        // Under a look, the mark goes to that look. A part shared by all looks has none above it,
        // so the room object is searched instead and all its looks are marked, inactive ones
        // included.
        SceneComponent? served = GetComponentInParent<HouseRoomObjectVariant>();
        served = served.IfExists() ?? roomObject;
        served.IfExists()?.GetComponentsInChildren<HouseRoomObjectVariant>(true).ForEach(look => look.hasDissolve = true);
    }
}
