/*
 * Holds the one live registry of the house and answers lookups by id with the first match, or
 * null. OnCreated claims the static instance and gathers objects, chains, event objects and
 * characters from below IsoParent; Init points that instance at another set of roots and gathers
 * again. Rooms are not gathered: they come in through AddRoomToList.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Navigation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.World.Chains;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.Rooms;

/// <summary>The registry through which everything finds the house's rooms, objects, story chains and characters.</summary>
public sealed partial class HouseHandler : SceneComponent
{
    private const string VersionKey = "LastAbv";

    private readonly List<HouseRoom> rooms = [];

    public static HouseHandler instance { get; private set; } = null!;

    /// <summary>Set at the end of a level, for the next arrival in the house.</summary>
    public static bool AUTO_OPEN_TODO { get; set; }

    /// <inheritdoc cref="AUTO_OPEN_TODO"/>
    public static bool AUTO_OPEN_EVENT { get; set; }

    [Authored] public required SceneObject IsoParent { get; set; }
    [Authored] public required SceneObject IntroStartPosition { get; set; }
    [Authored] public required HouseRoom StartRoom { get; set; }
    [Authored] public int AssetBundleVersion { get; init; } = -1;

    public List<HouseRoomObject> objects { get; private set; } = [];

    public List<WorldTamsaTaskChain> taskChains { get; private set; } = [];

    public List<HouseEventObject> eventObjects { get; private set; } = [];

    public IReadOnlyList<HouseRoom> Rooms => rooms;

    protected override void OnCreated()
    {
        // A registry that is alive and not doomed keeps its place and the newcomer destroys
        // itself, before it can overwrite the stored bundle version. A doomed one gives way.
        if (instance.Exists() && !instance.IsDoomed)
        {
            Owner.Destroy();
            return;
        }

        instance = this;
        Preferences.SetInt(VersionKey, AssetBundleVersion);
        MetaGameManager.AssetBundleVersion = AssetBundleVersion;
        Gather();
    }

    /// <summary>
    /// Needs an instance already created, since it writes to that one and makes none.
    /// </summary>
    public static void Init(SceneObject isoParent, SceneObject introStartPosition, HouseRoom startRoom, WorldTamsa host)
    {
        (instance.IsoParent, instance.IntroStartPosition) = (isoParent, introStartPosition);
        (instance.StartRoom, instance.worldTamsa) = (startRoom, host);
        // Must follow the assignments: the search starts from the new IsoParent, and the host just
        // set is kept as worldTamsa.
        instance.Gather();
    }

    /// <summary>Call when furniture has come or gone.</summary>
    public static void RefreshDepthsAndPaths()
    {
        Stage.FindComponent<IsoWorld>()?.Reload();
        RefreshPaths();
    }

    /// <summary>
    /// Does nothing while there is no navigation map.
    /// </summary>
    public static void RefreshPaths() => NavigationMap.Current.IfExists()?.Regenerate();

    /// <summary>
    /// Case is ignored, so "Kitchen" finds "kitchen", unlike the exact match of GetObject; a null
    /// id finds nothing.
    /// </summary>
    public HouseRoom? GetRoomById(string? roomId) =>
        rooms.Find(room => room.RoomId.Equals(roomId, StringComparison.OrdinalIgnoreCase));

    public HouseRoomObject? GetObject(string? id) => objects.Find(candidate => candidate.ItemId == id);

    public HouseRoomObject? GetObject(long id) => objects.Find(candidate => candidate.NumericItemId == id);

    public WorldTamsaTaskChain? GetTaskChain(string? id) => taskChains.Find(chain => chain.TaskChainID == id);

    public List<HouseRoomWaypoint> AllWaypoints(bool forceSameRoom = false) => Stage.FindComponents<HouseRoomWaypoint>();

    /// <summary>
    /// Gathering again leaves this list as it is, so rooms added earlier stay in it.
    /// </summary>
    public void AddRoomToList(HouseRoom room) => rooms.Add(room);

    /// <summary>
    /// Looks once and replaces the lists whole; an object that appears below IsoParent later is not
    /// picked up until this runs again.
    /// </summary>
    private void Gather()
    {
        objects = IsoParent.GetComponentsInChildren<HouseRoomObject>();
        taskChains = IsoParent.GetComponentsInChildren<WorldTamsaTaskChain>();
        eventObjects = IsoParent.GetComponentsInChildren<HouseEventObject>();
        GatherCharacters();
    }
}
