/*
 * Has the manager cache a scene's bundle while a second routine reports progress, then answers
 * through Finish. The base class does the lookup and chooses between WithBundle and WithoutBundle.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;

namespace Kestrelby.Game.Foundation.Bundles.SceneLoading;

/// <summary>Makes a scene's bundle present ahead of its load.</summary>
public sealed class PreCacheAssetBundle : SceneBundleTask
{
    /// <summary>Starts on its first frame, and calls either <paramref name="done"/> or <paramref name="failed"/>.</summary>
    public static PreCacheAssetBundle PreCacheScene(string scene, Action<float>? progress, Action? done, Action? failed = null) =>
        Create<PreCacheAssetBundle>("PreCache: " + scene, scene, progress, done, failed);

    protected override IEnumerator<Wait> WithBundle()
    {
        var operation = AssetBundleManager.CacheLevelAsync(assetBundleName, SceneToLoad);
        var reporter = Run(ReportProgress());
        yield return operation;
        // Stopped before the final report, so that no lower value can follow the 1.
        reporter.Stop();
        done = operation.Error is null;
        if (done)
            Log.Guard(1f, ProgressCallback);
        Finish(done);
    }

    protected override IEnumerator<Wait> WithoutBundle()
    {
        // Built-in content has no bundle to fetch ahead, so this counts as a failure.
        Log.Error("Can't precache local scene.");
        Finish(succeeded: false);
        yield break;
    }

    /// <summary>
    /// Has no end of its own; WithBundle must stop it.
    /// </summary>
    private IEnumerator<Wait> ReportProgress()
    {
        while (true)
        {
            ProgressCallback?.Invoke(AssetBundleManager.Progress);
            yield return Yielders.Get(PollSeconds);
        }
    }
}
