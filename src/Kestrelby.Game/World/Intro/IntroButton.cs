using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.World.Intro;

/// <summary>Plays the intro over the start screen, and lifts the overlay in which it ends.</summary>
public sealed class IntroButton : SceneComponent
{
    private bool playing;

    public void Pressed()
    {
        if (!playing)
            Run(Play());
    }

    private IEnumerator<Wait> Play()
    {
        playing = true;
        var audio = AudioHandler.Instance;
        audio.FadeOutSource(audio.musicSource);
        yield return Stage.Load(StringRepo.Scenes.Intro, LoadMode.Additive);

        // The intro fills the screen, so the house and the start screen need not be drawn under it.
        CameraHandler.Instance.EnableCameras(false);
        yield return Wait.Until(() => IntroHandler.COMPLETE);
        CameraHandler.Instance.EnableCameras(true);
        yield return Stage.Unload(StringRepo.Scenes.Intro);

        audio.FadeRoomMusic(fadein: false);
        var overlay = LoadingHandler.instance!;
        overlay.PlayThirdAnimation(overlay.Hide);
        playing = false;
    }
}
