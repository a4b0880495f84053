using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Objects;

namespace Kestrelby.Game.World.Chains.Steps;

/// <summary>Shows and hides what characters hold, with a fade where the prop has one.</summary>
internal static class Props
{
    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 0.2f;

    public static void TakeOut(SceneObject item)
    {
        var wasShown = item.ActiveInHierarchy;
        item.SetActive(true);
        if (item.GetComponent<AlphaScript>() is not { } fader || (wasShown && fader.alpha >= 1))
            return;

        // It may still be fading out from the task before.
        fader.StopAllTasks();
        fader.Animate(wasShown ? fader.alpha : 0, 1, FadeInSeconds);
    }

    /// <summary>Gives the wait for the fade, if there is one.</summary>
    public static FrameTask? PutAway(SceneObject item)
    {
        if (!item.ActiveInHierarchy || item.GetComponent<AlphaScript>() is not { } fader)
        {
            item.SetActive(false);
            return null;
        }

        if (fader.alpha != 0)
            fader.Animate(1, 0, FadeOutSeconds);
        return fader.Run(SetInactiveAfterTime(item, FadeOutSeconds));
    }

    private static IEnumerator<Wait> SetInactiveAfterTime(SceneObject item, float seconds)
    {
        yield return Yielders.Get(seconds);
        item.SetActive(false);
    }
}
