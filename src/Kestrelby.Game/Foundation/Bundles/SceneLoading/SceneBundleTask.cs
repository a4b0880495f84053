/*
 * Asks the game server where a scene's bundle is, sets up the bundle manager if that has not been
 * done, and leaves the rest to the subclass. OnFirstFrame leads to HandleReply, which runs either
 * WithoutBundle or SetUpThenFetch, and the latter goes on to WithBundle. Each subclass routine has
 * to end in Finish, which gives the answer and destroys the task's object. Replies and the set-up
 * flag are shared by all tasks through LoadAssetBundle.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Foundation.Bundles.SceneLoading;

/// <summary>The common part of loading and pre-caching a scene: the lookup, the manager's set-up and a single answer.</summary>
public abstract class SceneBundleTask : SceneComponent
{
    protected const float PollSeconds = 0.1f;
    private const string LookupScript = "get_asset_bundle.php";

    public string SceneToLoad { get; set; } = "";

    public Action<float>? ProgressCallback { get; set; }

    public Action? DoneCallback { get; set; }

    /// <summary>Called in place of <see cref="DoneCallback"/> when the scene cannot be had. Asking again tries afresh.</summary>
    public Action? FailedCallback { get; set; }

    public string assetBundleName { get; private set; } = "";

    public string assetBundleServer { get; private set; } = "";

    public bool done { get; protected set; }

    protected override void OnFirstFrame()
    {
        if (SceneToLoad.Length == 0)
            return;
        // A known reply is handled at once, without asking the server.
        if (LoadAssetBundle.CachedSceneResults.TryGetValue(SceneToLoad, out var known))
            HandleReply(known);
        else
            DravikWWW.DoPost(DravikWWW.API_URL + LookupScript, new Parameters { { "s", SceneToLoad } }, HandleReply);
    }

    protected static T Create<T>(string name, string scene, Action<float>? progress, Action? done, Action? failed)
        where T : SceneBundleTask, new()
    {
        // The fields can be set after the component is added because they are first read in
        // OnFirstFrame.
        var task = new SceneObject(name).AddComponent<T>();
        (task.SceneToLoad, task.ProgressCallback, task.DoneCallback, task.FailedCallback) = (scene, progress, done, failed);
        // Loading a scene in place of the current one would otherwise take the task with it before
        // it could answer.
        task.Owner.KeepAcrossScenes();
        return task;
    }

    protected abstract IEnumerator<Wait> WithBundle();

    protected abstract IEnumerator<Wait> WithoutBundle();

    protected void Finish(bool succeeded)
    {
        // Dropping the reply makes the next attempt ask the server again instead of repeating an
        // answer that led to failure.
        if (!succeeded)
            LoadAssetBundle.CachedSceneResults.Remove(SceneToLoad);
        Log.Guard(succeeded ? DoneCallback : FailedCallback);
        Owner.Destroy();
    }

    private void HandleReply(string? reply)
    {
        // The reply may arrive after the task was destroyed.
        if (!this.Exists())
            return;

        // An answer that the scene has no bundle is kept too, so that its later loads go straight to the built-in one.
        if (reply is not null)
            LoadAssetBundle.CachedSceneResults[SceneToLoad] = reply;
        // A failed lookup also lands here, but as its null reply was not stored, a later task asks
        // again.
        if (SceneBundle.Parse(reply) is not { } found)
        {
            Run(WithoutBundle());
            return;
        }

        (assetBundleName, assetBundleServer) = (found.Name, found.Server);
        Run(SetUpThenFetch(found.Hosts));
    }

    private IEnumerator<Wait> SetUpThenFetch(IReadOnlyList<string> hosts)
    {
        if (!LoadAssetBundle.AssetBundlesInitiated)
        {
            // Two tasks may both get here before either is set up; with |= a late failure cannot
            // undo the other's success.
            yield return Wait.For(AssetBundleLoader.SetURLCoroutine(
                succeeded => LoadAssetBundle.AssetBundlesInitiated |= succeeded,
                LoadAssetBundle.ASSET_BUNDLE_SERVER_PATH,
                [.. hosts]));
        }

        if (LoadAssetBundle.AssetBundlesInitiated)
            yield return Wait.For(WithBundle());
        else
            Finish(succeeded: false);
    }
}
