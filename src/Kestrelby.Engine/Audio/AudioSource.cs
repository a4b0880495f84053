namespace Kestrelby.Engine.Audio;

/// <summary>Plays one clip at a time, and any number of one-shots over it, for as long as it is active and enabled.</summary>
public sealed class AudioSource : SceneComponent, ICheckable
{
    private const float LowestPitch = 0.05f;
    private const float HighestPitch = 8;

    private readonly List<Playback> oneShots = [];
    private Playback? current;
    private float nextStart;

    /// <summary>Giving the source another clip stops the one it plays.</summary>
    [Authored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                current?.Stop();
            field = value;
        }
    }

    [Authored] public AudioMixerGroup? Output { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Authored] public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The speed of play: 2 is an octave up and half as long.</summary>
    [Authored] public float Pitch { get; set => field = Math.Clamp(value, LowestPitch, HighestPitch); } = 1;

    [Authored] public bool Loop { get; set; }

    /// <summary>Plays on creation, and each time the source is switched on again.</summary>
    [Authored] public bool PlayOnEnable { get; set; }

    /// <summary>True from the call that starts a sound, through any delay, to its end; false while paused.</summary>
    public bool IsPlaying => !IsPaused && (HasCurrent || oneShots.Exists(shot => !shot.HasEnded));

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip. Set on a silent source, it is where the next play starts.</summary>
    public float PlayTime
    {
        get => HasCurrent ? current!.Position : nextStart;
        set
        {
            if (HasCurrent)
                current!.Seek(value);
            else
                nextStart = value;
        }
    }

    // Not IsActiveAndEnabled: a neighbour's creation step may play this source before its own has run.
    internal bool CanPlay => Enabled && !IsDoomed && Owner.ActiveInHierarchy;

    private bool HasCurrent => current is { HasEnded: false };

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    /// <summary>Starts the clip anew. With no clip, or switched off, the source stays silent.</summary>
    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        if (Clip is null || !CanPlay)
            return;

        current?.Stop();
        current = Runtime.Current.Audio.Start(new Playback(this, Clip, MathF.Max(0, seconds)));
        current.Seek(nextStart);
        nextStart = 0;
        IsPaused = false;
    }

    /// <summary>Plays a clip once, over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        oneShots.RemoveAll(shot => shot.IsSpent);
        if (CanPlay)
            oneShots.Add(Runtime.Current.Audio.Start(new Playback(this, clip, 0, volume)));
    }

    public void Pause() => IsPaused |= IsPlaying;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        current?.Stop();
        oneShots.ForEach(shot => shot.Stop());
        IsPaused = false;
    }

    public IEnumerable<string> Check() => Output is null ? ["AudioSource needs an 'output', or no switch silences it"] : [];
}
