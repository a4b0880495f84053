using Kestrelby.Engine.Audio.Output;

namespace Kestrelby.Engine.Audio;

/// <summary>One playing of a clip as the frame loop sees it, which runs and ends the same with or without a device.</summary>
internal sealed class Playback(AudioSource source, AudioClip clip, float delay, float? oneShotVolume = null)
{
    // A quieter sound, such as a footstep or the patter of typing, is heard through the music and does not make it give way.
    private const float QuietestProminent = -32;

    private readonly int startFrame = Time.Frame;
    private Voice? voice;
    private double position;

    public bool HasEnded { get; private set; }

    /// <summary>The device runs a little behind, so a sound that has ended is left to ring out.</summary>
    public bool IsSpent => HasEnded && (voice is null || voice.IsOver);

    public float Position => (float)position;

    private bool Loops => source.Loop && oneShotVolume is null;

    public AudioMixerGroup? Group => source.Output;

    /// <summary>Whether this is a sound, not a loop, that stands out in that group or below it now.</summary>
    public bool IsHeardIn(AudioMixerGroup group) =>
        !HasEnded && !Loops && delay <= 0 && voice is not null && source.Output?.IsWithin(group) == true
        && clip.Score.Level + Decibels.FromGain(voice.Gain) >= QuietestProminent;

    public void Stop()
    {
        HasEnded = true;
        voice?.IsStopped = true;
    }

    public void Seek(float seconds)
    {
        position = Math.Clamp(seconds, 0, clip.Length);
        voice?.IsStopped = true;
        voice = null;
    }

    public void Advance(float seconds, AudioSystem system)
    {
        if (!source.CanPlay)
            Stop();

        var passed = source.IsPaused || Time.Frame == startFrame ? 0 : seconds;
        var waited = MathF.Min(delay, passed);
        delay -= waited;

        var isNew = voice is null && !HasEnded && delay <= 0 && system.Output is not null;
        if (isNew)
            voice = new Voice(clip.Recording, Position) { Group = source.Output };
        Steer(system.ListenerVolume);
        if (isNew)
        {
            clip.Recording.RenderNow();
            system.Output!.Add(voice!);
        }

        position += (passed - waited) * source.Pitch;
        if (Loops)
            position %= clip.Length;

        // While the window is minimised few frames run, and the device is the first to reach the end.
        HasEnded |= position >= clip.Length || voice is { IsOver: true };
    }

    private void Steer(float listenerVolume)
    {
        if (voice is null)
            return;

        voice.Gain = source.Volume * (oneShotVolume ?? 1) * (source.Output?.Gain ?? 1) * listenerVolume;
        voice.Rate = source.Pitch;
        voice.Loops = Loops;
        voice.IsPaused = source.IsPaused;
    }
}
