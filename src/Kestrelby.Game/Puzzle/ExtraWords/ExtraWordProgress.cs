/*
 * Plays one short task: draw the bar as it was a word ago, pause, tween fill and count to the
 * present progress, then close the popup. Its numbers come from the handler on the first frame or
 * from a later UpdateVisuals call.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.UI.Popups.Panels;

namespace Kestrelby.Game.Puzzle.ExtraWords;

/// <summary>Shows the extra-word bar growing by one, then closes itself.</summary>
public sealed class ExtraWordProgress : ExtraWordBar
{
    private const float GrowDelaySeconds = 0.3f;
    private const float ShownSeconds = 1;

    protected override void OnFirstFrame() =>
        UpdateVisuals(Handler()?.progressWords ?? 0, Handler()?.maxWords ?? maxWords, Handler()?.reward ?? 0);

    public void UpdateVisuals(int progress, int maximum, int reward)
    {
        maxWords = maximum;
        // Restarting drops a running Grow, which would otherwise close the popup in the middle of
        // the new one.
        StopAllTasks();
        // Progress 4 grows from 3 to 4; progress 0 stays at 0.
        Run(Grow(Math.Max(0, progress - 1), progress));
    }

    private IEnumerator<Wait> Grow(int from, int to)
    {
        ShowCount(from);
        ShowFill(from);
        AudioHandler.Instance.PlayExtraWordFound();
        yield return Yielders.Get(GrowDelaySeconds);
        Tween.Value(this, from, to, 0.75f, ShowFill);
        Tween.Value(this, from, to, 0.35f, ShowCount);
        // This wait starts along with the tweens and outlasts the longer one, 0.75 seconds.
        yield return Yielders.Get(ShownSeconds);
        var closer = RequireComponent<ClosePopup>();
        closer.PlayCenterMenuClosed();
        closer.Close();
    }
}
