/*
 * Reads the balances and gains of a saved level from the server's JSON by fixed field names;
 * without a "next_level" object, NextLevel is null.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Levels;

/// <summary>What the server answers when a solved level is saved.</summary>
public sealed record LevelCompletedResults(
    long Coins, long CoinsGained, long Score, long ScoreGained, CurrentLevelResults? NextLevel)
{
    public static LevelCompletedResults Parse(JsonObject data) => new(
        data.Long("coins"),
        data.Long("coins_gained"),
        data.Long("score"),
        data.Long("score_gained"),
        data.ObjectOrNull("next_level") is { } next ? CurrentLevelResults.ParseJson(next) : null);
}
