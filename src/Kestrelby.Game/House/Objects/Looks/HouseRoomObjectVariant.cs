using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.House.Objects.Templates;

namespace Kestrelby.Game.House.Objects.Looks;

/// <summary>One look of a room object. Its templates are in while it is active, and gone while it is not.</summary>
public sealed partial class HouseRoomObjectVariant : SceneComponent
{
    private const int FirstExtraId = 4;

    /// <summary>A dissolve or rig may play on the next look that has one.</summary>
    public static bool playFirstAnimation { get; set; }

    [Authored] public bool isOriginal { get; init; }
    [Authored] public bool isEventReward { get; init; }
    [Authored] public bool isSeasonpassReward { get; init; }

    [Authored] public bool useSpecificSprite { get; init; }
    [Authored] public SpriteRenderer? specificSprite { get; init; }
    [Authored] public bool useABChooser { get; init; }
    [Authored] public AssetbundleChooser? specificSpriteABChooser { get; init; }
    [Authored] public string specificSpriteName { get; init; } = "";
    [Authored] public float iconScale { get; init; } = 1;
    [Authored] public float selectionZoomMultiplier { get; init; } = 1;

    public int Id { get; private set; }

    public HouseRoomObject HouseRoomObject => GetComponentInParent<HouseRoomObject>()!;

    public IReadOnlyList<HouseRoomObjectPrefab> prefabs => field ??= GetComponents<HouseRoomObjectPrefab>();

    public bool prefabReady => prefabs.All(prefab => prefab.Loaded);

    public bool hasRig { get; set; }

    public bool hasDissolve { get; set; }

    public bool IsOriginal => isOriginal;

    public bool IsEventReward => isEventReward;

    public bool IsSeasonpassReward => isSeasonpassReward;

    public bool IsReward => isEventReward || isSeasonpassReward;

    public bool IsExclusive => Id >= FirstExtraId && !IsReward;

    /// <summary>What this device remembers; the server's record is the room object's <c>OwnedTypes</c>.</summary>
    public bool IsOwned => Preferences.GetInt(OwnedPrefKey) == 1;

    public string OwnedPrefKey => $"owns_{HouseRoomObject.ItemId}_type_{Id}";

    protected override void OnEnabled()
    {
        foreach (var prefab in prefabs)
            prefab.Load(null);
    }

    protected override void OnDisabled()
    {
        // The bounce that would have cleared it ends here too.
        playingAnim = false;
        foreach (var prefab in prefabs)
            prefab.Unload();
    }

    public void Init(int id) => Id = id;

    public void SetAsOwned(bool owned)
    {
        Preferences.SetInt(OwnedPrefKey, owned ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>Answers with the look's icon, or null, unless the caller has gone by then.</summary>
    public void GetSprite(SceneComponent caller, Action<Sprite?>? OnSpriteRetrieved) =>
        caller.Run(LookIcons.Find(this, icon => OnSpriteRetrieved?.Invoke(icon)));
}
