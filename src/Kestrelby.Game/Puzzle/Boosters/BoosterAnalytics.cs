/*
 * Builds and sends the report of one booster use. Used first raises the booster's counter through
 * Count, then adds the player's and the level's figures and logs the event. It reads
 * BoosterHandler.boosterSource, so whoever starts a booster must set that beforehand.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Analytics;

namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>Counts and reports each use of a booster.</summary>
public static class BoosterAnalytics
{
    public static void Used(string boosterName)
    {
        var level = BasePuzzleHandler.Instance;
        var parameters = new Parameters();
        // Without a level or its record, the event goes out without an order.
        if (level.IfExists()?.imageInformation.Clr is { } record)
            parameters.Add("order", record.LevelOrder);
        // Count changes the stored counter as well as reading it, so call it once per use. A name
        // it does not know gives null, and the event is sent without a number.
        if (Count(boosterName) is var (key, uses))
        {
            parameters.Add("number", uses);
            // The same number goes in twice, once under a common key and once under the booster's
            // own.
            parameters.Add(key, uses);
        }

        parameters.Add("name", boosterName);
        parameters.Add("coins", CurrencyManager.Coins);
        parameters.Add("opens", Data.LevelOpens);
        parameters.Add("shuffles", Data.Shuffles);
        parameters.Add("purchases", Data.Purchases);
        parameters.Add("moves", Data.Moves);
        parameters.Add("active_time", Data.Now - Data.StartedActiveLevelSession);
        parameters.Add("total_time", Data.Now - Data.StartedLevelFirstTime);

        // Despite its name, the reports expect the words found so far.
        parameters.Add("missing_words", level.IfExists()?.completedWords.Count(word => word.Length > 0) ?? 0);
        parameters.Add("source", $"{BoosterHandler.boosterSource}".ToLowerInvariant());
        Orvo.LogEvent("booster_used", parameters);
    }

    /// <summary>Each counter is read back, because none moves in an event level.</summary>
    private static (string Key, long Uses)? Count(string boosterName)
    {
        // Names must match in lower case. At 3 uses, a normal level stores and reports 4, while an
        // event level leaves the counter alone and reports 3.
        switch (boosterName)
        {
            case "rockets":
                Data.BirdUses++;
                return ("b_bird_uses", Data.BirdUses);
            case "bomb":
                Data.FlowerUses++;
                return ("b_flower_uses", Data.FlowerUses);
            case "blick":
                Data.SunUses++;
                return ("b_sun_uses", Data.SunUses);
            case "clue":
                Data.RevealUses++;
                return ("b_reveal_uses", Data.RevealUses);
            default:
                return null;
        }
    }
}
