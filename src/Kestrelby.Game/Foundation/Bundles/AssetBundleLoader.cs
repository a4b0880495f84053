/*
 * Wraps the bundle manager's operations in coroutines and reports their outcome through callbacks.
 * The void methods run those coroutines on the singleton. SetURL comes first and has to finish,
 * because it names the hosts and fetches the manifest that the other requests depend on. Most
 * requests then wait in RunOp, which counts the operation under a name built from its kind, bundle
 * and asset, and can start a progress reporter that lives as long as that name is counted.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Bundles.Operations;
using Kestrelby.Game.Foundation.Singletons;

namespace Kestrelby.Game.Foundation.Bundles;

/// <summary>Loads assets and scenes from bundles and calls back: with null or false when that failed.</summary>
public sealed partial class AssetBundleLoader : MonoSingleton<AssetBundleLoader>
{
    public const string CLOTHES_BUNDLE = "assets/clothes";
    private const float ProgressSeconds = 0.1f;

    /// <summary>
    /// Holds the number of running operations under each name, and an entry exists only while that
    /// number is at least one. Equal requests share a name and so a count.
    /// </summary>
    private static readonly Dictionary<string, int> operations = [];

    // The tasks that would count these down end with this object.
    protected override void OnDestroyed() => operations.Clear();

    public static void SetURL(Action<bool>? onComplete, string bundlesPath, params string[] hosts) =>
        Instance.Run(SetURLCoroutine(onComplete, bundlesPath, hosts));

    public static IEnumerator<Wait> SetURLCoroutine(Action<bool>? onComplete, string bundlesPath, params string[] hosts)
    {
        // The addresses must be set before Initialize, which may start the manifest's download at
        // once and records a failure if there is no host.
        AssetBundleManager.SetSourceAssetBundleURLs(bundlesPath, hosts);
        var operation = AssetBundleManager.Initialize();
        yield return operation;
        onComplete?.Invoke(operation.Error is null);
    }

    public static void PreCacheBundle(string bundleName, Action<float>? onProgressUpdated, Action<bool>? onComplete) =>
        Instance.Run(PreCacheBundleCoroutine(bundleName, onProgressUpdated, onComplete));

    public static IEnumerator<Wait> PreCacheBundleCoroutine(
        string bundleName, Action<float>? onProgressUpdated, Action<bool>? onComplete)
    {
        var operation = AssetBundleManager.CacheAssetAsync(bundleName);
        yield return Wait.For(RunOp(GetOpName("precachebundle", bundleName, ""), operation, onProgressUpdated));
        onComplete?.Invoke(operation.Error is null);
    }

    public static void PreCacheScene(
        string bundleName, string sceneName, Action<float>? onProgressUpdated, Action<bool>? onComplete) =>
        Instance.Run(PreCacheSceneCoroutine(bundleName, sceneName, onProgressUpdated, onComplete));

    public static IEnumerator<Wait> PreCacheSceneCoroutine(
        string bundleName, string sceneName, Action<float>? onProgressUpdated, Action<bool>? onComplete)
    {
        var operation = AssetBundleManager.CacheLevelAsync(bundleName, sceneName);
        yield return Wait.For(RunOp(GetOpName("precachescene", bundleName, sceneName), operation, onProgressUpdated));
        onComplete?.Invoke(operation.Error is null);
    }

    /// <summary>A single-mode load ends this loader: to hear of it, run the frame task on a persistent object.</summary>
    public static void LoadScene(
        string bundleName, string sceneName, bool additive, bool setAsActive, Action<float>? onProgressUpdated,
        Action<bool>? onComplete) =>
        Instance.Run(LoadSceneCoroutine(bundleName, sceneName, additive, setAsActive, onProgressUpdated, onComplete));

    public static IEnumerator<Wait> LoadSceneCoroutine(
        string bundleName, string sceneName, bool additive, bool setAsActive, Action<float>? onProgressUpdated,
        Action<bool>? onComplete)
    {
        var operation = AssetBundleManager.LoadLevelAsync(bundleName, sceneName, additive);
        yield return Wait.For(RunOp(GetOpName("loadscene", bundleName, sceneName), operation, onProgressUpdated));
        yield return Yielders.EndOfFrame;
        if (setAsActive && operation.Scene is { } scene)
            Stage.ActiveScene = scene;
        // Success is judged by the scene itself, not by the operation's error as in the caching
        // methods.
        onComplete?.Invoke(operation.Scene is not null);
    }

    public static string GetOpName(string opType, string bundleName, string assetName) => $"{opType}:{bundleName}/{assetName}";

    public static IEnumerator<Wait> RunOp(string opName, AssetBundleLoadOperation operation, Action<float>? onProgressUpdated)
    {
        // Counted on the loader, since the caller's own task may die before the operation ends.
        Instance.Run(CountWhileRunning(opName, operation));
        // Started after the counting task, because the reporter's loop ends as soon as it finds no
        // entry for the name.
        if (onProgressUpdated is not null)
            Instance.Run(UpdateOperationProgress(opName, onProgressUpdated));
        yield return operation;
        // This last 1 means that the operation has ended, not that it succeeded: it is sent after
        // a failure too.
        onProgressUpdated?.Invoke(1);
    }

    public static IEnumerator<Wait> UpdateOperationProgress(string opName, Action<float>? onProgressUpdated)
    {
        while (operations.ContainsKey(opName))
        {
            // The figure is the manager's mean over the bundles it is tracking, so other downloads
            // move it as well.
            onProgressUpdated?.Invoke(AssetBundleManager.Progress);
            yield return Yielders.Get(ProgressSeconds);
        }
    }

    private static IEnumerator<Wait> CountWhileRunning(string opName, Operation operation)
    {
        operations[opName] = operations.GetValueOrDefault(opName) + 1;
        yield return operation;
        // The entry is taken out and put back only if others still run: a count of 2 becomes 1,
        // while a count of 1 leaves no entry and so stops the reporters of that name.
        if (operations.Remove(opName, out var count) && count > 1)
            operations[opName] = count - 1;
    }
}
