/*
 * Puts four reward cells into different states on the first frame, two of them on waits of
 * WaitSeconds, and offers a method that raises the stored memories count.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.LiveOps.DailyReward.Boxes;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Starts the chest cells on waits short enough to watch.</summary>
public sealed class ChestCellsExhibit : SceneComponent
{
    [Authored] public required DailyRewardCell Past { get; init; }
    [Authored] public required DailyRewardCell Waiting { get; init; }
    [Authored] public required DailyRewardCell Hidden { get; init; }
    [Authored] public required DailyRewardCell Daily { get; init; }
    [Authored] public float WaitSeconds { get; init; } = 5;

    protected override void OnFirstFrame()
    {
        Past.SetClaimed();
        Waiting.SetWaiting(TimeSpan.FromSeconds(WaitSeconds));
        Hidden.SetHidden();
        Daily.SetDailyWaiting(TimeSpan.FromSeconds(WaitSeconds), memories: 0);
    }

    /// <summary>
    /// Reads the count and writes it back one higher under the key that DailyRewardCell defines; no
    /// cell is told from here.
    /// </summary>
    public void WinPictureLevel() =>
        Preferences.SetInt(DailyRewardCell.MemoriesKey, Preferences.GetInt(DailyRewardCell.MemoriesKey) + 1);
}
