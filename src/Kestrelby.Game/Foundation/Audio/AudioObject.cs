/*
 * Waits out the delay, plays the clip on the audio source of its own object, and destroys that
 * object once the clip has run its length.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;

namespace Kestrelby.Game.Foundation.Audio;

/// <summary>Plays one clip and then removes itself.</summary>
public sealed class AudioObject : SceneComponent
{
    public void Play(AudioClip clip, float volume, float delay, float pitch = 1) => Run(PlayThrough(clip, volume, delay, pitch));

    private IEnumerator<Wait> PlayThrough(AudioClip clip, float volume, float delay, float pitch)
    {
        if (delay > 0)
            yield return Yielders.Get(delay);

        var audioSource = RequireComponent<AudioSource>();
        (audioSource.Clip, audioSource.Volume, audioSource.Pitch) = (clip, volume, pitch);
        audioSource.Play();
        // Pitch also sets the speed, so a 3-second clip at pitch 1.5 is over after 2 seconds.
        yield return Yielders.Get(clip.Length / audioSource.Pitch);
        audioSource.Clip = null;
        Owner.Destroy();
    }
}
