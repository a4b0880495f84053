/*
 * Starts the object's audio source a second after the first frame, raises it from silence to the
 * volume it was authored with, and lowers it to silence again near the end.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.World.Intro;

/// <summary>A sound that fades itself in, and out again near its end.</summary>
public sealed class IntroAudioSource : SceneComponent
{
    private const float MarginSeconds = 1;

    [Authored] public float fadeTime { get; init; } = 1;
    [Authored] public bool useSpecifiedTime { get; init; }
    [Authored] public float specifiedTime { get; init; } = 10;

    protected override void OnFirstFrame() => Run(Play(RequireComponent<AudioSource>()));

    private IEnumerator<Wait> Play(AudioSource source)
    {
        var full = source.Volume;
        yield return Yielders.Get(MarginSeconds);
        Fade(0, full);
        source.Play();
        // Counted from Play: a clip of 12 seconds begins to fade after 11, so a fadeTime of 1 ends
        // with the clip.
        yield return Yielders.Get(useSpecifiedTime ? specifiedTime : (source.Clip?.Length ?? 0) - MarginSeconds);
        Fade(full, 0);

        void Fade(float from, float to)
        {
            // The tween starts from this volume; with a fadeTime of 0 it is already the target.
            source.Volume = fadeTime > 0 ? from : to;
            Tween.Value(source, source.Volume, to, fadeTime, volume => source.Volume = volume);
        }
    }
}
