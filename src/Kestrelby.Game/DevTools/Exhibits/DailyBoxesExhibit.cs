/*
 * Pairs reward boxes with the popup's days on the first frame, sets each pair by how its day
 * compares with Today, then sets the popup itself.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.LiveOps.DailyReward;
using Kestrelby.Game.LiveOps.DailyReward.Boxes;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Sets up a week of reward boxes, and the day cells beside them, as on a given day.</summary>
public sealed class DailyBoxesExhibit : SceneComponent
{
    [Authored] public int Today { get; init; } = 3;

    protected override void OnFirstFrame()
    {
        var popup = RequireComponent<DailyRewardsPopup>();
        // Zip pairs by position and stops at the shorter list, so the boxes must be in the order
        // of Days.
        foreach (var (box, day) in GetComponentsInChildren<DailyRewardBox>().Zip(popup.rewardsGroup!.Days))
        {
            // With Today at 3, day 2 is claimed, day 3 can be claimed and day 4 is locked.
            var (state, showLook) = day.day.CompareTo(Today) switch
            {
                < 0 => (DailyRewardBox.State.Claimed, day.SetPastDay),
                0 => (DailyRewardBox.State.CanClaim, day.SetToday),
                _ => (DailyRewardBox.State.Locked, (Action)day.SetFutureDay),
            };
            box.Set(day.day, day, state);
            showLook();
        }

        popup.Set(Today);
    }
}
