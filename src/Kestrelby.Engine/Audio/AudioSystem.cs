using Kestrelby.Engine.Audio.Output;

namespace Kestrelby.Engine.Audio;

/// <summary>Keeps time for everything that plays, and passes it on to the sound device if there is one.</summary>
public sealed class AudioSystem
{
    private readonly List<Playback> playbacks = [];

    /// <summary>What the device pulls from. The host sets it before the first frame; without one nothing is rendered.</summary>
    public SoundOutput? Output { get; set; }

    internal float ListenerVolume { get; set; } = 1;

    internal Dictionary<(AudioMixer Mixer, string Parameter), float> Levels { get; } = [];

    internal Playback Start(Playback playback)
    {
        playbacks.Add(playback);
        return playback;
    }

    internal void Advance(float seconds)
    {
        for (var i = playbacks.Count - 1; i >= 0; i--)
        {
            playbacks[i].Advance(seconds, this);
            if (playbacks[i].IsSpent)
                playbacks.RemoveAt(i);
        }
    }

    internal void StopAll() => playbacks.ForEach(playback => playback.Stop());
}
