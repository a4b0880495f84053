/*
 * Moves a pointing hand along a path of three wheel bricks, as a silent hint of how to swipe.
 * Enabling the object starts one showing, unless stuckHelp keeps the hand still, and a showing
 * takes 0.5 + 1 + 1 = 2.5 seconds.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Game.LiveOps.PictureLevels.Onboarding;

/// <summary>A hand that swipes over three random bricks of the picture level's wheel each time it is shown.</summary>
public sealed class HelpHandNew : SceneComponent
{
    private const float PauseSeconds = 0.5f;
    private const float MoveSeconds = 1;

    [Authored] public bool stuckHelp { get; set; }

    protected override void OnEnabled()
    {
        if (!stuckHelp)
            Run(Demonstrate());
    }

    public void Disable() => Owner.SetActive(false);

    private IEnumerator<Wait> Demonstrate()
    {
        // Stops a move left over from an interrupted showing, which would otherwise pull the hand
        // away from its new start.
        Tween.Cancel(this);
        var places = GameHandler.Instance.SwipeableBricks.ConvertAll(brick => brick.Owner.Position.XY());
        Chance.Shuffle(places);
        // With fewer than three bricks there is no path to show, and the hand stays where it is.
        if (places is not [var pos1, var pos2, var pos3, ..])
            yield break;

        Owner.Position = pos1.WithZ(Owner.Position.Z);
        yield return Yielders.Get(PauseSeconds);
        yield return Tween.Move(this, pos2, MoveSeconds).Eased(Ease.InOutCubic);
        yield return Tween.Move(this, pos3, MoveSeconds).Eased(Ease.InOutCubic);
    }
}
