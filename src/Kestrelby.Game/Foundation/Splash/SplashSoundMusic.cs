/*
 * Plays one clip and starts the game's music five seconds before that clip ends, then destroys its
 * own owner, which is kept across scenes so that the clip outlives the splash.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.Foundation.Splash;

/// <summary>Plays the jingle, and brings the game's music in under its end.</summary>
public sealed class SplashSoundMusic : SceneComponent
{
    private const float OverlapSeconds = 5;

    private static SplashSoundMusic? instance;

    [Authored] public required AudioSource source { get; init; }

    protected override void OnCreated()
    {
        // A copy kept from an earlier splash may still be playing, so it is silenced and
        // destroyed.
        if (instance.Exists())
        {
            instance.source.Stop();
            instance.Owner.Destroy();
        }

        instance = this;
        Owner.KeepAcrossScenes();
    }

    public void Play() => Run(PlayIntoMusic());

    private IEnumerator<Wait> PlayIntoMusic()
    {
        AudioHandler.Instance.RefreshAudioSource(source);
        source.Play();
        // A 20-second clip waits 15 seconds here, then overlaps the music for its last 5.
        yield return Yielders.Get((source.Clip?.Length ?? 0) - OverlapSeconds);
        AudioHandler.Instance.StartMusic();
        yield return Yielders.Get(OverlapSeconds);
        Owner.Destroy();
    }
}
