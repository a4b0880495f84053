/*
 * Starts a scaling and a moving tween in its first frame; when the move ends, Arrive advances the
 * group bar if asked to, shows the burst and destroys the token.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.LiveOps.Achievements;

/// <summary>A token that flies to where an achievement's progress shows, and bursts there.</summary>
public sealed class AchievementProgressObj : SceneComponent
{
    private const float FlightSeconds = 1;
    private const float BurstNearer = 3;

    [Authored] public required Template particle { get; init; }

    /// <summary>Whether its arrival advances the group bar.</summary>
    [Authored] public bool lastBarProgress { get; init; }

    public SceneObject? target { get; set; }
    public AchievementHandler? achievementHandler { get; set; }

    protected override void OnFirstFrame()
    {
        // Growing for 0.3, waiting for 0.2 and shrinking for 0.5 add up to FlightSeconds, so these
        // times change together.
        Tween.Scale(this, 1, 0.3f).Eased(Ease.OutBack, overshoot: 2)
            .OnComplete(() => Tween.Scale(this, 0.5f, 0.5f).Delay(0.2f).Eased(Ease.InCubic));
        // Without a target the token stays where it is and still arrives after a second.
        Tween.Move(this, (target.IfExists() ?? Owner).Position, FlightSeconds).Eased(Ease.InCubic).OnComplete(Arrive);
    }

    private void Arrive()
    {
        if (lastBarProgress)
            achievementHandler.IfExists()?.AdvanceGroupBar();
        // A hidden token skips the burst and sound, but has already advanced the bar.
        if (Owner.ActiveInHierarchy)
        {
            particle.InstantiateAt(Owner.Position - new Vector3(0, 0, BurstNearer), Owner.Parent);
            AudioHandler.Instance.PlayAchievementProgressSound();
        }

        Owner.Destroy();
    }
}
