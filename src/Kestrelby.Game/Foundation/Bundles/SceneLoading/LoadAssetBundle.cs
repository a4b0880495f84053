using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Bundles.Operations;
using Kestrelby.Game.Foundation.Logging;

namespace Kestrelby.Game.Foundation.Bundles.SceneLoading;

/// <summary>Loads a scene from the bundle that the game server names for it, or else from the built-in content.</summary>
public sealed class LoadAssetBundle : SceneBundleTask
{
    public const string ASSET_BUNDLE_SERVER_PATH = "assetbundles_9/";
    public const string LocalisationBundle = "localisation";

    public static bool AssetBundlesInitiated { get; internal set; }

    public static bool LocalisationSourceLoaded { get; private set; }

    /// <summary>The lookup replies by scene, until a load that relied on one fails.</summary>
    public static Dictionary<string, string> CachedSceneResults { get; } = [];

    /// <summary>The last load from a bundle, through which a held activation is let go.</summary>
    public static AssetBundleLoadLevelOperation? request { get; private set; }

    /// <summary>The last load from the built-in content, likewise.</summary>
    public static SceneRequest? sceneLoad { get; private set; }

    // This loader's own load, whichever kind, for a held activation to be let go through.
    private AssetBundleLoadLevelOperation? bundleLoad;
    private SceneRequest? builtInLoad;

    public bool AllowSceneActivation { get; set; } = true;

    public bool Additive { get; set; }

    /// <summary>Starts on its first frame, and calls either <paramref name="done"/> or <paramref name="failed"/>.</summary>
    public static LoadAssetBundle LoadScene(
        string scene, bool additive, Action<float>? progress, Action? done, Action? failed = null)
    {
        var loader = Create<LoadAssetBundle>("SceneLoader: " + scene, scene, progress, done, failed);
        loader.Additive = additive;
        return loader;
    }

    /// <summary>Lets a load begun with its activation held make its scene appear: now, or as soon as it is ready.</summary>
    public void Activate()
    {
        AllowSceneActivation = true;
        bundleLoad?.AllowSceneActivation(true);
        builtInLoad?.AllowActivation(true);
    }

    protected override IEnumerator<Wait> WithBundle()
    {
        if (!LocalisationSourceLoaded)
            yield return Wait.For(LoadLocalisationSource());
        if (!LocalisationSourceLoaded)
        {
            Finish(succeeded: false);
            yield break;
        }

        Logger.LogMessage("Got here 3...", source: Owner);
        var load = request = bundleLoad =
            AssetBundleManager.LoadLevelAsync(assetBundleName, SceneToLoad, Additive, AllowSceneActivation);
        AllowSceneActivation = true;
        Logger.LogMessage("Got here 4...", source: Owner);
        yield return load;
        done = true;
        yield return Yielders.EndOfFrame;
        Finish(Activate(load.Scene));
        Logger.LogMessage("Got here 5...", source: Owner);
    }

    protected override IEnumerator<Wait> WithoutBundle()
    {
        yield return Yielders.EndOfFrame;
        yield return Yielders.Get(PollSeconds);
        Logger.LogMessage("Starting load of: " + SceneToLoad, source: Owner);
        var mode = Additive ? LoadMode.Additive : LoadMode.Single;
        var load = sceneLoad = builtInLoad = new SceneRequest(SceneToLoad, mode, allowActivation: false);
        // A built-in scene is read whole as it activates, so a held-back load stands at 0.9 from its first frame.
        while (!load.IsDone)
        {
            Log.Guard(load.Progress, ProgressCallback);
            if (load.Progress >= SceneRequest.Ready)
                break;
            yield return Wait.NextFrame;
        }

        Log.Guard(1f, ProgressCallback);
        load.AllowActivation(AllowSceneActivation);
        AllowSceneActivation = true;
        yield return load;
        yield return Yielders.EndOfFrame;
        var active = Activate(load.Scene);
        Logger.LogMessage((active ? "Set active scene to: " : "Could not active scene to: ") + SceneToLoad);
        Finish(active);
    }

    private static bool Activate(Scene? scene)
    {
        if (scene is not { IsLoaded: true })
            return false;
        Stage.ActiveScene = scene;
        return true;
    }

    // A deployment may have no such bundle. But when it has one that cannot be fetched, the scene would lack its texts.
    private static IEnumerator<Wait> LoadLocalisationSource()
    {
        if (AssetBundleManager.AssetBundleManifest?.HashOf(LocalisationBundle) is null)
        {
            LocalisationSourceLoaded = true;
            yield break;
        }

        var operation = AssetBundleManager.LoadAssetAsync(LocalisationBundle, TermSource.AssetName, typeof(TermSource));
        yield return operation;
        if (!LocalisationSourceLoaded && operation.Error is null)
        {
            if (operation.GetAsset<TermSource>() is { } source)
            {
                Terms.AddSource(source);
                Log.Info("Found the localisation source and set it from its bundle.");
            }

            LocalisationSourceLoaded = true;
            Log.Info("The localisation load is complete.");
        }

        AssetBundleManager.UnloadAssetBundle(LocalisationBundle);
    }
}
