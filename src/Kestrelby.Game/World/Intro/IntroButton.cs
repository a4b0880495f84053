using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.House.Onboarding;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.World.Intro;

/// <summary>Plays the intro over the start screen, and lifts the overlay in which it ends.</summary>
public sealed class IntroButton : SceneComponent
{
    /// <summary>Set once a profile has seen the intro, which its first Play shows before the house.</summary>
    public const string SeenKey = "SEEN_INTRO";

    private bool playing;

    public static bool IsOwed => Preferences.GetInt(SeenKey) != 1 && MetaGameOnboarding.OnboardingStep == 0;

    public void Pressed()
    {
        if (!playing)
            Run(Play(then: null));
    }

    /// <summary>Plays the intro, and runs <paramref name="then"/> under the overlay in which it ends, before that lifts.</summary>
    public void PlayBefore(Action then)
    {
        if (!playing)
            Run(Play(then));
    }

    private IEnumerator<Wait> Play(Action? then)
    {
        playing = true;
        var audio = AudioHandler.Instance;
        audio.FadeOutSource(audio.musicSource);
        yield return Stage.Load(StringRepo.Scenes.Intro, LoadMode.Additive);

        // The intro fills the screen, so the house and the start screen need not be drawn under it.
        CameraHandler.Instance.EnableCameras(false);
        yield return Wait.Until(() => IntroHandler.COMPLETE);
        Preferences.SetInt(SeenKey, 1);
        Preferences.Save();
        CameraHandler.Instance.EnableCameras(true);
        yield return Stage.Unload(StringRepo.Scenes.Intro);
        then?.Invoke();

        audio.FadeRoomMusic(fadein: false);
        var overlay = LoadingHandler.instance!;
        overlay.PlayThirdAnimation(overlay.Hide);
        playing = false;
    }
}
