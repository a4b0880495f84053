/*
 * Sets the bar's width from the player's share of the event's levels and places a marker for each
 * reward on the same scale.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Server.Events;

namespace Kestrelby.Game.LiveOps.Events.Tab;

/// <summary>The event tab's bar, with a marker for each milestone.</summary>
public sealed class TodoListEventProgress : SceneComponent
{
    [Authored] public required UiRect ProgressBar { get; init; }
    [Authored] public required SceneObject barObjects { get; init; }
    [Authored] public required Template barObject { get; init; }
    [Authored] public float ProgressBarMaxWidth { get; init; }

    public float NormalizedProgress
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            ProgressBar.Width = field * ProgressBarMaxWidth;
        }
    }

    public float PercentProgress => NormalizedProgress * 100;

    /// <summary>
    /// Meant for one call per bar, as each call adds markers and removes none.
    /// </summary>
    public void Init(EventResult er)
    {
        // Set first, because the loop compares each marker with it.
        NormalizedProgress = EventTrack.Of(er).Fraction;
        foreach (var position in er.Rewards.Select(reward => EventTrack.ShareOf(reward.RewardAtLevel, er)))
        {
            var marker = barObject.Instantiate<UiImage>(barObjects);
            // Milestones reached turn white; the others keep the template's colour.
            if (position <= NormalizedProgress)
                marker.Color = Color.White;
            // Positions count from the middle of the bar: at a width of 400, a share of 0.25 lies
            // at -100 and a share of 1 at 200.
            marker.Owner.LocalPosition = new((position - 0.5f) * ProgressBarMaxWidth, 0, 0);
            marker.Owner.SetActive(true);
        }
    }
}
