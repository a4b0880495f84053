/*
 * Builds the parameters of a level's events and sends them, the word and level events through
 * MetaGameManager and spent coins straight to the platform services. LevelCompleted takes its
 * counts and times from the stored counters in Data, so it has to run before Data.Reset clears
 * them.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services;

namespace Kestrelby.Game.Puzzle.Level;

/// <summary>The analytics events of a level.</summary>
public static class LevelAnalytics
{
    public static void WordCompleted(CurrentLevelResults level, int answerIndex, string word, int completeOrder) =>
        MetaGameManager.LogEvent("word_completed", new Parameters
        {
            { "word_no", answerIndex },
            { "word", word },
            { "complete_order", completeOrder },
            { "level_order", level.LevelOrder },
            { "patch", level.Patch },
        });

    public static void CoinsSpent(long coins)
    {
        // The same amount goes to two services: here as the event's value, below as the quantity
        // parameter.
        PlatformServices.AppEvents.LogAppEvent("fb_mobile_spent_credits", coins);
        PlatformServices.Analytics.LogEvent(
            "spend_virtual_currency",
            new Parameters { { "item_category", "Coins" }, { "item_name", "Coins" }, { "quantity", coins } });
    }

    /// <summary>
    /// The level type is the event's name, or Progress when no event level is being played.
    /// </summary>
    public static void LevelCompleted(IPuzzleController puzzle)
    {
        // Stamped before the parameters are built, since both durations subtract from it. First
        // opened at 1000, reopened at 5000 and won at 5060, a level reports an active time of 60
        // and a total of 4060.
        Data.CompletedLevel = Data.Now;
        MetaGameManager.LogLevel(new Parameters
        {
            { "order", puzzle.Level.LevelOrder },
            { "level_type", BasePuzzleHandler.eventResult?.EventName ?? "Progress" },
            { "end_coins", CurrencyManager.Coins },
            { "opens", Data.LevelOpens },
            { "shuffles", Data.Shuffles },
            { "purchases", Data.Purchases },
            { "moves", Data.Moves },
            { "b_flower_uses", Data.FlowerUses },
            { "b_sun_uses", Data.SunUses },
            { "b_reveal_uses", Data.RevealUses },
            { "b_bird_uses", Data.BirdUses },
            { "active_time", Data.CompletedLevel - Data.StartedActiveLevelSession },
            { "total_time", Data.CompletedLevel - Data.StartedLevelFirstTime },
            { "possible_words", puzzle.possibleWords.Length },
            { "correct_words", puzzle.activeWords.Length },
            { "patch", puzzle.Level.Patch },
            { "extra_words", Preferences.GetInt("EXTRA_WORDS_FOUND") },
        });
    }
}
