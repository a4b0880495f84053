using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Singletons;

namespace Kestrelby.Game.Foundation.Audio;

/// <summary>The app's one sound player: it keeps the player's sound levels and routes every source through them.</summary>
public sealed partial class AudioHandler : SceneComponent
{
    private const string TemplateName = "/Prefabs/AudioHandler";
    private const string MasterVolumeKey = "MasterVolume";
    private const string MusicVolumeKey = "MusicVolume";
    private const string EffectsVolumeKey = "EffectsVolume";
    private const string ListenerVolumeKey = "AudioListenerVolume";

    /// <summary>Tried in this order against a group's name, since one name can hold another.</summary>
    private static readonly AssetBundleAudioClipMixer[] RoutingOrder =
    [
        AssetBundleAudioClipMixer.Effects,
        AssetBundleAudioClipMixer.Music,
        AssetBundleAudioClipMixer.MSend,
        AssetBundleAudioClipMixer.NonTamsaVoice,
        AssetBundleAudioClipMixer.Voice,
        AssetBundleAudioClipMixer.Master,
    ];

    private static AudioHandler? instance;

    private readonly List<AudioMixer> mixers = [];

    [Authored] public required AudioMixer AudioMixer { get; init; }
    [Authored] public required AudioMixerGroup EffectsOutput { get; init; }
    [Authored] public required AudioMixerGroup MSendOutput { get; init; }
    [Authored] public required AudioMixerGroup NonTamsaVoiceOutput { get; init; }
    [Authored] public required AudioMixerGroup MusicOutput { get; init; }
    [Authored] public required AudioMixerGroup VoiceOutput { get; init; }
    [Authored] public required AudioMixerGroup MasterOutput { get; init; }

    public static AudioHandler Instance
    {
        get => instance.IfExists() ?? Template.BuiltIn(TemplateName).Instantiate<AudioHandler>();
        set => instance = value;
    }

    /// <summary>In dB: 0 is on and -80 is off.</summary>
    public int MasterVolume
    {
        get => StoredLevel(MasterVolumeKey);
        set => SetLevel(MasterVolumeKey, value);
    }

    /// <inheritdoc cref="MasterVolume"/>
    public int MusicVolume
    {
        get => StoredLevel(MusicVolumeKey);
        set => SetLevel(MusicVolumeKey, value);
    }

    /// <inheritdoc cref="MasterVolume"/>
    public int EffectsVolume
    {
        get => StoredLevel(EffectsVolumeKey);
        set => SetLevel(EffectsVolumeKey, value);
    }

    public float AudioListenerVolume
    {
        get
        {
            AudioListener.Volume = Preferences.GetFloat(ListenerVolumeKey, 1);
            return AudioListener.Volume;
        }
        set
        {
            Preferences.SetFloat(ListenerVolumeKey, value);
            AudioListener.Volume = value;
        }
    }

    protected override void OnCreated()
    {
        if (this.DiscardIfSecond(instance))
            return;

        instance = this;
        Owner.KeepAcrossScenes();

        // Whoever asked for the handler plays on it at once, before any first frame.
        ResetMixers();
    }

    public static AudioClip? GetRandomClip(AudioClip[] clips) => clips.Length > 0 ? Chance.Pick(clips) : null;

    /// <summary>Routes every active source of the loaded scenes; too slow for every frame.</summary>
    public void RefreshMixers()
    {
        ResetMixers();
        Stage.FindComponents<AudioSource>().ForEach(RefreshAudioSource);
    }

    /// <summary>Moves a source to the app's group of the same kind as its own, so that the sound switches govern it.</summary>
    public void RefreshAudioSource(AudioSource? source)
    {
        if (!source.Exists())
            return;

        if (source.Output is not { } group)
        {
            Log.Info($"{source.Owner.Name} output is null");
            return;
        }

        if (!mixers.Contains(group.Mixer))
        {
            group.Mixer.SetLevel(MusicVolumeKey, MusicVolume);
            group.Mixer.SetLevel(EffectsVolumeKey, EffectsVolume);
            mixers.Add(group.Mixer);
        }

        source.Output = RoutingOrder.Where(kind => group.Name.Contains($"{kind}")).Select(OutputOf).FirstOrDefault(group);
    }

    public AudioMixerGroup OutputOf(AssetBundleAudioClipMixer kind) => kind switch
    {
        AssetBundleAudioClipMixer.Music => MusicOutput,
        AssetBundleAudioClipMixer.MSend => MSendOutput,
        AssetBundleAudioClipMixer.Voice => VoiceOutput,
        AssetBundleAudioClipMixer.NonTamsaVoice => NonTamsaVoiceOutput,
        AssetBundleAudioClipMixer.Master => MasterOutput,
        _ => EffectsOutput,
    };

    private static int StoredLevel(string key) => (int)Preferences.GetFloat(key);

    private void SetLevel(string key, int level)
    {
        AudioMixer.SetLevel(key, level);
        Preferences.SetFloat(key, level);
    }

    // The levels are pushed each time because an account reset wipes the store while this handler lives on.
    private void ResetMixers()
    {
        mixers.Clear();
        mixers.Add(AudioMixer);
        foreach (var key in (string[])[MasterVolumeKey, MusicVolumeKey, EffectsVolumeKey])
            SetLevel(key, StoredLevel(key));
    }

    private static void playSound(AudioSource source, AudioClip? clip)
    {
        source.Clip = clip;
        source.Play();
    }

    private static IEnumerator<Wait> playSound(AudioSource source, AudioClip? clip, float volume, float delay)
    {
        if (delay > 0)
            yield return Yielders.Get(delay);
        source.Volume = volume;
        playSound(source, clip);
    }

    private static IEnumerator<Wait> StopAfter(AudioSource source, float delay)
    {
        yield return Yielders.Get(delay);
        source.Stop();
    }
}
