/*
 * Ties a list of authored days to an id, as plain content with no behaviour of its own.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.LiveOps.DailyReward.Boxes;

/// <summary>A named run of days.</summary>
public sealed class DailyRewardsGroup : SceneComponent
{
    [Authored] public string GroupId { get; init; } = "";
    [Authored] public List<DailyRewardDay> Days { get; init; } = [];
}
