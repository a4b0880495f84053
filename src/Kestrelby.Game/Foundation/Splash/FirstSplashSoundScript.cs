using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.Foundation.Splash;

/// <summary>Plays the chime that opens the game, and removes itself when that has rung out.</summary>
public sealed class FirstSplashSoundScript : SceneComponent
{
    [Authored] public required AudioSource SplashSound { get; init; }

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    protected override void OnFirstFrame()
    {
        AudioHandler.Instance.RefreshAudioSource(SplashSound);
        SplashSound.Play();
    }

    protected override void OnFrame()
    {
        if (!SplashSound.IsPlaying)
            Owner.Destroy();
    }
}
