/*
 * Fetches a sprite's picture when MapSpriteJob calls Load and drops it when SetData is given null.
 * While enabled the node holds a slot in that job's table and reports its area whenever its owner
 * moves. Load runs Fetch as a task, and Fetch hands its result back through a callback. The static
 * amountLoading counts the fetches in flight across all nodes, which MapSpriteJob.WaitForLoads
 * polls.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Bundles;

namespace Kestrelby.Game.House.Streaming;

/// <summary>A sprite whose picture is only held while it is near the camera.</summary>
public sealed class MapSpriteStreamingNode : SceneComponent
{
    private const string BundlePrefix = "assets/";
    /// <summary>
    /// Used when no variant is active: assets/models is then requested as assets/models.hd.
    /// </summary>
    private const string FallbackVariant = "hd";

    private MapSpriteJob? table;
    private int? slot;

    public static int amountLoading { get; private set; }

    [Authored] public string bundleName { get; set; } = "";
    [Authored] public string assetName { get; set; } = "";

    /// <summary>The asset itself, or one of the pictures in it.</summary>
    [Authored] public string spriteName { get; set; } = "";

    [Authored] public Vector2 pivot { get; set; } = Sprite.CentrePivot;
    [Authored] public Vector2 size { get; set; }
    [Authored] public bool inResources { get; init; }

    public bool HasMissingInfo => bundleName.Length == 0 || assetName.Length == 0 || spriteName.Length == 0;

    /// <summary>
    /// The pivot is a fraction of the size: at position (10, 10), with size (4, 2) and pivot (0.5,
    /// 0.5), the corner is (8, 9).
    /// </summary>
    internal Rect Area => new(Owner.Position.XY() - size * pivot, size);

    private bool loading
    {
        get;
        set
        {
            // Only a real change moves the shared count: false to true adds 1, true to false takes
            // 1 away, and setting the same value again adds 0. Clearing it twice is therefore
            // harmless.
            amountLoading += (value ? 1 : 0) - (field ? 1 : 0);
            field = value;
        }
    }

    protected override void OnCreated()
    {
        if (bundleName.Length == 0)
            Destroy();
    }

    // In the table only while enabled, so that a node which comes back is tested afresh.
    protected override void OnEnabled()
    {
        table = MapSpriteJob.Instance;
        // Null when the table is full; the node then has no slot to report its moves to or to give
        // back.
        slot = table.AddMapSpriteNode(this);
        Owner.Moved += ReportPlace;
    }

    protected override void OnDisabled()
    {
        Owner.Moved -= ReportPlace;
        if (slot is { } taken)
            table.IfExists()?.Remove(taken);
        slot = null;
        SetData(null);
    }

    public void Load()
    {
        // Does nothing without a renderer, with a picture already shown, during a fetch or while
        // the owner is inactive.
        if (GetComponent<SpriteRenderer>() is not { Sprite: null } || loading || !Owner.ActiveInHierarchy)
            return;

        loading = true;
        Run(Fetch(sprite =>
        {
            // Cleared on failure too, so that a later Load can try again.
            loading = false;
            if (sprite is not null)
                SetData(sprite);
        }));
    }

    /// <summary>Without its picture a sprite is neither sorted nor tappable.</summary>
    public void SetData(Sprite? sprite)
    {
        if (sprite is null)
        {
            // Stops a fetch under way, so its picture cannot turn up after being dropped. Its
            // callback will not run then, so loading must be cleared here or the count would stay
            // too high.
            StopAllTasks();
            loading = false;
        }

        if (GetComponent<SpriteRenderer>() is not { } renderer || renderer.Sprite == sprite)
            return;

        renderer.Sprite = sprite;
        GetComponentInParent<IsoObject>()?.Enabled = sprite is not null;
        GetComponentInParent<IsoBoxCollider>()?.Enabled = sprite is not null;
    }

    /// <summary>Gets the picture without showing it.</summary>
    internal IEnumerator<Wait> Fetch(Action<Sprite?> found)
    {
        if (inResources)
        {
            // The prefix is cut from the path: assets/models becomes models/ followed by the
            // asset's name.
            found(Assets.Find<Sprite>($"{bundleName.Replace(BundlePrefix, "")}/{assetName}"));
            yield break;
        }

        // The picture is asked for by its own name first, so that a model's whole picture is not made for one piece.
        var bundle = $"{bundleName}.{AssetBundleManager.ActiveVariants.FirstOrDefault(FallbackVariant)}";
        var request = AssetBundleManager.LoadAssetAsync(bundle, $"{assetName}/{spriteName}", typeof(Sprite));
        yield return request;
        var sprite = request.GetAsset<Sprite>();
        if (sprite is null)
        {
            // Falls back to loading the asset with all its pictures and takes the one whose name,
            // after the last slash, equals spriteName.
            var whole = AssetBundleManager.LoadAssetAsync(bundle, assetName, typeof(Sprite), loadSubAssets: true);
            yield return whole;
            sprite = whole.GetAllAsset<Sprite>()?.FirstOrDefault(each => Path.GetFileName(each.Name) == spriteName);
            // Pairs with the second request; the unload below pairs with the first.
            AssetBundleManager.UnloadAssetBundle(bundle);
        }

        AssetBundleManager.UnloadAssetBundle(bundle);

        if (sprite is null)
            Log.Error($"Could not find asset {assetName} in {bundleName}");
        // Called with null as well, since Load relies on it to clear its loading flag.
        found(sprite);
    }

    private void ReportPlace()
    {
        if (slot is { } taken)
            table.IfExists()?.Move(taken, Area);
    }
}
