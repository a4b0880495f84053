using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Objects.Templates;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Sky;

namespace Kestrelby.Game.House.Objects;

/// <summary>One thing in the house that can be renovated. Child 0 is its neglected look, the next children the others.</summary>
public sealed partial class HouseRoomObject : SceneComponent
{
    public const string DefaultLookName = "Default";

    private readonly List<HouseRoomObjectVariant?> variants = [];

    /// <summary>The ordinary looks; higher values are the extra ones.</summary>
    public enum Type
    {
        Default,
        FIRST,
        SECOND,
        THIRD,
    }

    [Authored] public string ItemId { get; set; } = "";
    [Authored] public long NumericItemId { get; set; }
    [Authored] public HouseRoom? ParentHouseRoom { get; set; }
    [Authored] public DayOrNight DayTimeWhenActive { get; init; }

    /// <summary>The height at which a character stands when a reward is shown here.</summary>
    [Authored] public float CustomZ { get; init; }

    [Authored] public SceneObject? objectType1 { get; init; }
    [Authored] public SceneObject? objectType2 { get; init; }
    [Authored] public SceneObject? objectType3 { get; init; }
    [Authored] public SceneObject?[] extraObjectTypes { get; init; } = [];

    /// <summary>The look asked for last, which may still be loading.</summary>
    [Authored] public Type SelectedType { get; set; }

    [Authored] public bool shouldUnlockRoom { get; init; }
    [Authored] public HouseRoom? roomToUnlock { get; init; }

    [Authored] public bool showObjectsOnlyWhenActive { get; init; }
    [Authored] public SceneObject[] activeObjects { get; init; } = [];
    [Authored] public bool seenFirstAnimation { get; set; }
    [Authored] public int amountOfRigs { get; init; } = 1;

    /// <summary>Scenery that answers taps, but has no story item, no task and no looks to switch.</summary>
    [Authored] public bool dummyObject { get; set; }

    [Authored] public bool useEventsOnCompleteInInit { get; init; }
    [Authored] public Listeners onCompleteInitEvents { get; init; } = new();
    [Authored] public bool useEventsOnAvailableInInit { get; init; }
    [Authored] public Listeners onAvailableInitEvents { get; init; } = new();

    [Authored] public bool useABLoader { get; init; }
    [Authored] public AssetbundleChooser? taskTabletIconABChooser { get; init; }
    [Authored] public bool useSpecificZoomObject { get; init; }
    [Authored] public SceneObject? specificZoomObject { get; init; }

    /// <summary>The looks that the server knows to be owned.</summary>
    public int[]? OwnedTypes { get; set; }

    /// <summary>Its task was already done when the house was set up.</summary>
    public bool HasSavedProgress { get; private set; }

    public IReadOnlyList<HouseRoomObjectPersistent> persistentObjects { get; private set; } = [];

    public HouseRoomObjectVariant? DefaultVariant => GetVariant(0);

    public HouseRoomObjectVariant? ActiveVariant => VariantOnChild((int)SelectedType);

    /// <summary>At least four, since a missing look keeps its place.</summary>
    public int VariantsCount => variants.Count;

    public int AmountOfRigsSeen
    {
        get;
        set
        {
            field = value;
            seenFirstAnimation |= value == amountOfRigs;
        }
    }

    /// <summary>The objects of the looks, by id.</summary>
    public SceneObject?[] LookObjects =>
        [Owner.FindChild(DefaultLookName), objectType1, objectType2, objectType3, .. extraObjectTypes];

    protected override void OnCreated()
    {
        HideActiveObjects();
        ParentHouseRoom = ParentHouseRoom.IfExists() ?? GetComponentInParent<HouseRoom>();
        persistentObjects = GetComponentsInChildren<HouseRoomObjectPersistent>(includeInactive: true);
        foreach (var look in LookObjects)
        {
            var variant = look.IfExists()?.GetComponent<HouseRoomObjectVariant>();
            variant.IfExists()?.Init(variants.Count);
            variant.IfExists()?.Owner.SetActive(false);
            variants.Add(variant);
        }
    }

    public HouseRoomObjectVariant? GetVariant(int variantId) => variants.ElementAtOrDefault(Math.Max(variantId, 0));

    public void ShowActiveObjects() => Array.ForEach(activeObjects, shown => shown.SetActive(true));

    public void HideActiveObjects() => Array.ForEach(activeObjects, shown => shown.SetActive(false));

    public void SimpleBounce()
    {
        foreach (var sprite in SpriteBounce.BounceObjects(Owner))
            Run(SpriteBounce.bounce(sprite, null));
    }

    internal void FinishFirstAnimation()
    {
        seenFirstAnimation = true;
        AmountOfRigsSeen++;
    }

    private HouseRoomObjectVariant? VariantOnChild(int index) =>
        Owner.Children.ElementAtOrDefault(index)?.GetComponent<HouseRoomObjectVariant>();
}
