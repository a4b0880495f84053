/*
 * Keeps the shared state of the bundle system and steps it from one persistent component.
 * SetSourceAssetBundleURLs comes first, then Initialize, which creates the component and requests
 * the manifest; other requests fail until the manifest is set. Each of those goes through Request,
 * which maps the name to a variant, takes the references and creates the operation. Tracked
 * operations are then updated every frame until they report that they are done.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Bundles.Operations;

namespace Kestrelby.Game.Foundation.Bundles;

/// <summary>Keeps the bundles of the whole process; the component is only there to give that state a step each frame.</summary>
public sealed partial class AssetBundleManager : SceneComponent
{
    internal const string NotInitialised = "Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()";
    private const string dev_Suffix = "/dev/";

    private static readonly List<AssetBundleLoadOperation> m_InProgressOperations = [];
    /// <summary>
    /// A choice stays fixed once made, even if the active variants change, so a release under the
    /// same name reaches the bundle that the request took.
    /// </summary>
    private static readonly Dictionary<string, string> m_cachedRemaps = [];
    private static string[] m_ActiveVariants = [];
    private static BundleManifest? m_AssetBundleManifest;

    /// <summary>The base addresses of the hosts, in fail-over order.</summary>
    public static List<string>? BaseDownloadingURLs { get; private set; }

    /// <summary>The variant names, best first.</summary>
    public static string[] ActiveVariants
    {
        get => m_ActiveVariants;
        set => m_ActiveVariants = value;
    }

    public static BundleManifest? AssetBundleManifest => m_AssetBundleManifest;

    public static BundleManifest AssetBundleManifestObject
    {
        set => m_AssetBundleManifest = value;
    }

    public static float LevelProgress => 0;

    protected override void OnFrame()
    {
        // Downloads go first, so that the operations below can find a bundle that arrived in this
        // same frame.
        StepDownloads();
        // The index moves on only past an operation that stays. If B ends in A, B, C, then C
        // slides into place 1 and is updated next.
        for (var i = 0; i < m_InProgressOperations.Count;)
        {
            if (m_InProgressOperations[i].Update())
                i++;
            else
                m_InProgressOperations.RemoveAt(i);
        }
    }

    /// <summary>
    /// Looks at the first host only, and is false while there are no hosts.
    /// </summary>
    public static bool IsDev() => BaseDownloadingURLs is [var first, ..] && first.Contains(dev_Suffix);

    /// <summary>
    /// No separator is added between host and path: "h" and "/b/" on platform "P" give "h/b/P/".
    /// </summary>
    public static void SetSourceAssetBundleURLs(string path, IEnumerable<string> hosts) =>
        BaseDownloadingURLs = [.. hosts.Select(host => $"{host}{path}{Utility.GetPlatformName()}/")];

    public static AssetBundleLoadManifestOperation Initialize() => Initialize(Utility.GetPlatformName());

    public static AssetBundleLoadManifestOperation Initialize(string manifestAssetBundleName)
    {
        new SceneObject(nameof(AssetBundleManager)).AddComponent<AssetBundleManager>().Owner.KeepAcrossScenes();
        // The manifest's bundle is retained without a look at dependencies, since those can be
        // listed only once the manifest is there.
        LoadAssetBundle(manifestAssetBundleName, isManifest: true);
        return Track(new AssetBundleLoadManifestOperation(manifestAssetBundleName));
    }

    /// <summary>An asset has no activation to hold back, so <paramref name="allowSceneActivation"/> changes nothing.</summary>
    public static AssetBundleLoadAssetOperation LoadAssetAsync(
        string assetBundleName, string assetName, Type type, bool allowSceneActivation = true, bool loadSubAssets = false) =>
        Request(assetBundleName, name => new AssetBundleLoadAssetOperationFull(name, assetName, type, loadSubAssets));

    public static AssetBundleLoadLevelOperation LoadLevelAsync(
        string assetBundleName, string levelName, bool isAdditive, bool allowSceneActivation = true)
    {
        // Cleared before the request, so that Progress starts afresh for this scene. Bundles that
        // are already loaded are not added again, so Progress stays 0 if nothing has to be
        // fetched.
        m_AllProgress.Clear();
        return Request(
            assetBundleName, name => new AssetBundleLoadLevelOperation(name, levelName, isAdditive, allowSceneActivation));
    }

    public static AssetBundleCacheAssetOperation CacheAssetAsync(string assetBundleName) =>
        Request(assetBundleName, name => new AssetBundleCacheAssetOperation(name));

    public static AssetBundleCacheLevelOperation CacheLevelAsync(string assetBundleName, string levelName)
    {
        m_AllProgress.Clear();
        return Request(assetBundleName, name => new AssetBundleCacheLevelOperation(name, levelName));
    }

    private static T Request<T>(string assetBundleName, Func<string, T> create) where T : AssetBundleLoadOperation
    {
        var name = RemapVariantName(assetBundleName);
        // The references are taken under the mapped name, before the operation exists. Without a
        // manifest this only logs an error and takes none.
        LoadAssetBundle(name, isManifest: false);
        var operation = create(name);
        if (m_AssetBundleManifest is not null)
            return Track(operation);
        // The failed operation is returned but not tracked, so OnFrame does not update it and the
        // caller gets the error at once.
        operation.Fail(NotInitialised);
        return operation;
    }

    private static T Track<T>(T operation) where T : AssetBundleLoadOperation
    {
        m_InProgressOperations.Add(operation);
        return operation;
    }

    private static string RemapVariantName(string name)
    {
        if (m_cachedRemaps.TryGetValue(name, out var known))
            return known;
        if (m_AssetBundleManifest is not null)
            return m_cachedRemaps[name] = BundleVariants.Choose(name, m_AssetBundleManifest.WithVariants, m_ActiveVariants);
        // The unchanged name is not cached, so the variant can still be chosen once the manifest
        // has arrived.
        Log.Error("m_AssetBundleManifest is null.");
        return name;
    }
}
