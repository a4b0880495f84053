using Kestrelby.Engine.Audio.Output;

namespace Kestrelby.Engine.Audio;

/// <summary>Keeps time for everything that plays, and passes it on to the sound device if there is one.</summary>
public sealed class AudioSystem
{
    private const float DuckSeconds = 0.05f;
    private const float ReturnSeconds = 0.6f;

    private readonly List<Playback> playbacks = [];
    private readonly HashSet<AudioMixerGroup> duckers = [];

    /// <summary>What the device pulls from. The host sets it before the first frame; without one nothing is rendered.</summary>
    public SoundOutput? Output { get; set; }

    internal float ListenerVolume { get; set; } = 1;

    internal Dictionary<(AudioMixer Mixer, string Parameter), float> Levels { get; } = [];

    /// <summary>How many dB each ducking group is lowered by now; it eases down quickly and back slowly, so that it never pumps.</summary>
    internal Dictionary<AudioMixerGroup, float> Ducked { get; } = [];

    internal Playback Start(Playback playback)
    {
        playbacks.Add(playback);
        return playback;
    }

    internal void Advance(float seconds)
    {
        Duck(seconds);
        for (var i = playbacks.Count - 1; i >= 0; i--)
        {
            playbacks[i].Advance(seconds, this);
            if (playbacks[i].IsSpent)
                playbacks.RemoveAt(i);
        }
    }

    internal void StopAll() => playbacks.ForEach(playback => playback.Stop());

    // Each frame, and without allocating: a frame with nothing new to play allocates nothing.
    private void Duck(float seconds)
    {
        foreach (var playback in playbacks)
        {
            if (playback.Group is { DucksUnder: not null } group)
                duckers.Add(group);
        }

        foreach (var group in duckers)
        {
            var wanted = 0f;
            foreach (var playback in playbacks)
            {
                if (playback.IsHeardIn(group.DucksUnder!))
                    wanted = group.DuckBy;
            }

            var now = Ducked.GetValueOrDefault(group);
            var rate = group.DuckBy * seconds / (wanted > now ? DuckSeconds : ReturnSeconds);
            Ducked[group] = wanted > now ? MathF.Min(wanted, now + rate) : MathF.Max(wanted, now - rate);
        }
    }
}
