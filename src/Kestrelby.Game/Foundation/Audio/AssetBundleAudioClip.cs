using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Bundles;

namespace Kestrelby.Game.Foundation.Audio;

/// <summary>Fetches one clip from a bundle, plays it a number of times and then removes itself.</summary>
public sealed class AssetBundleAudioClip : SceneComponent
{
    private bool holdsBundle;

    public string AssetBundle { get; private set; } = "";

    public string ClipName { get; private set; } = "";

    /// <summary>How many more times the clip is to be played; it is always played once.</summary>
    public int Loops { get; set; }

    /// <summary>Raised once when the clip is stopped or has played out, but never for a clip that could not be loaded.</summary>
    public Action? Callback { get; set; }

    public AudioSource Source { get; private set; } = null!;

    public AudioClip? Clip { get; private set; }

    protected override void OnFirstFrame() => Run(LoadAndPlay());

    // A stop or a change of scene can come in the middle of the load.
    protected override void OnDestroyed() => ReleaseBundle();

    public static AssetBundleAudioClip Play(
        string bundleName, string clipName, AssetBundleAudioClipMixer mixer, int loops, Action? callback)
    {
        var owner = new SceneObject($"AudioClip: {bundleName}[{clipName}]");
        var player = owner.AddComponent<AssetBundleAudioClip>();
        (player.AssetBundle, player.ClipName, player.Loops, player.Callback) = (bundleName, clipName, loops, callback);
        player.Source = owner.AddComponent<AudioSource>();
        player.Source.Output = AudioHandler.Instance.OutputOf(mixer);
        return player;
    }

    public void Stop()
    {
        if (IsDoomed)
            return;

        Source.Clip = Clip = null;
        Owner.Destroy();
        Callback?.Invoke();
    }

    private IEnumerator<Wait> LoadAndPlay()
    {
        var load = AssetBundleManager.LoadAssetAsync(AssetBundle, ClipName, typeof(AudioClip));
        holdsBundle = true;
        yield return load;
        Source.Clip = Clip = load.GetAsset<AudioClip>();
        ReleaseBundle();
        if (Clip is null)
        {
            Log.Error($"Clip {ClipName} not found in bundle {AssetBundle}");
            Owner.Destroy();
            yield break;
        }

        do
        {
            Source.Play();
            yield return Wait.Until(() => !Source.IsPlaying);
        }
        while (--Loops > 0);

        Stop();
    }

    private void ReleaseBundle()
    {
        if (holdsBundle)
            AssetBundleManager.UnloadAssetBundle(AssetBundle);
        holdsBundle = false;
    }
}
