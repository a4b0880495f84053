/*
 * Turns the counters gathered in Data during a level into one batch of named events, with the
 * values written into the names. Both methods must run before Data is reset, as PictureWin does,
 * or the counts would be lost.
 */
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Services;
using Kestrelby.Game.Services.Analytics;

namespace Kestrelby.Game.LiveOps.PictureLevels;

/// <summary>The analytics events of a solved picture level.</summary>
internal static class PictureAnalytics
{
    public static void LevelCompleted(CurrentLevelResults level, long coins)
    {
        PlatformServices.AppEvents.LogAppEvent("fb_mobile_level_achieved", null, new() { { "fb_level", level.LevelId } });
        // One reading of the clock is stored as the completion time and used for both durations,
        // so they end at the same instant. Ordinary levels are named by their order, event levels
        // by their id.
        var (order, now) = (level.LevelOrder, Data.CompletedLevel = Data.Now);
        Orvo.BatchEvents(
        [
            $"level_completed_{order}",
            $"level_endcoins_{order}_{coins}",
            $"level_opens_{order}_{Data.LevelOpens}",
            $"level_shuffles_{order}_{Data.Shuffles}",
            $"level_purchases_{order}_{Data.Purchases}",
            $"level_moves_{order}_{Data.Moves}",
            $"level_clues_{order}_{Data.RevealUses}",
            $"level_activetime_{order}_{now - Data.StartedActiveLevelSession}",
            $"level_totaltime_{order}_{now - Data.StartedLevelFirstTime}",
        ]);
    }

    public static void EventLevelCompleted(CurrentLevelResults level, long coins) => Orvo.BatchEvents(
    [
        $"event_level_completed_{level.LevelId}",
        $"event_level_clues_{level.LevelId}_{Data.EventClues}",
        $"event_level_endcoins_{level.LevelId}_{coins}",
    ]);
}
