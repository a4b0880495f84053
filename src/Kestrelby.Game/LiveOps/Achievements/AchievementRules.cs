/*
 * Tests, without changing anything, whether an event counts towards a goal. A completed goal never
 * counts, and neither does a level or word already in its UsedValues.
 */
using Kestrelby.Game.Server.Rewards;

namespace Kestrelby.Game.LiveOps.Achievements;

/// <summary>Which achievements a report counts for.</summary>
public static class AchievementRules
{
    public static bool CountsLevel(this AchievementResult goal, string levelId) =>
        goal.IsOpen("LEVELS") && !goal.UsedValues.Contains(levelId);

    /// <summary>
    /// Comparisons are ordinal, so the caller passes the word in upper case. With LENGTH, a value
    /// of "5" counts PLANT, and a value that is not a number counts nothing.
    /// </summary>
    public static bool CountsWord(this AchievementResult goal, string upperCaseWord, bool coinWord) =>
        !goal.Completed && !goal.UsedValues.Contains(upperCaseWord) && goal.AchievementType switch
        {
            "LETTER" => upperCaseWord.Contains(goal.AchievementValue, StringComparison.Ordinal),
            "FIRST_LETTER" => upperCaseWord.StartsWith(goal.AchievementValue, StringComparison.Ordinal),
            "LENGTH" => int.TryParse(goal.AchievementValue, out var length) && length == upperCaseWord.Length,
            "COIN_WORDS" => coinWord,
            _ => false,
        };

    public static bool IsOpen(this AchievementResult goal, string type) => !goal.Completed && goal.AchievementType == type;
}
