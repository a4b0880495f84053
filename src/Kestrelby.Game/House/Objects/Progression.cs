using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.House.Objects;

/// <summary>Timed steps for frame tasks, which unlike tweens end with the object that runs them.</summary>
internal static class Progression
{
    /// <summary>Reports progress up to 1, first in this very frame, and ends in the frame after the last report.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> show, Action? ended = null)
    {
        var elapsed = 0f;
        do
        {
            elapsed += Time.Delta;
            show(elapsed < seconds ? elapsed / seconds : 1);
            yield return Wait.NextFrame;
        }
        while (elapsed < seconds);
        ended?.Invoke();
    }

    public static IEnumerator<Wait> SetInactiveAfterTime(SceneObject target, float seconds)
    {
        yield return Yielders.Get(seconds);
        target.IfExists()?.SetActive(false);
    }
}
