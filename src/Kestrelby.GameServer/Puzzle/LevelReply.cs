/*
 * Builds the dictionary that describes one level to the client. Puzzle fills in the keys common to
 * both forms, and ForTrack and ForEvent each copy its result and add their own. An event's reply
 * carries the id its caller passes in, not the level's own.
 */
using Kestrelby.GameServer.Levels;

namespace Kestrelby.GameServer.Puzzle;

/// <summary>Puts a level into the form the client reads, for the track or for an event.</summary>
internal static class LevelReply
{
    private const int NumberedWords = 10;

    public static Dictionary<string, object> ForTrack(LevelDefinition level, GameSettings settings) => new(Puzzle(level))
    {
        ["level_id"] = level.Id,
        ["level_order"] = level.Order,
        ["clue_price"] = settings.CluePrice,
        ["patch"] = 0,
    };

    public static Dictionary<string, object> ForEvent(LevelDefinition level, long id) => new(Puzzle(level))
    {
        ["id"] = id,
        ["order_no"] = level.Order,
    };

    private static Dictionary<string, object> Puzzle(LevelDefinition level)
    {
        var reply = new Dictionary<string, object>
        {
            ["ad_level"] = level.AdLevel.AsFlag(),
            ["coin_word"] = level.CoinWord,
            ["crossword_string"] = level.CrosswordString,
            ["words"] = level.Answers,
            ["possible_words"] = level.ExtraWords,
        };
        // Keys count from one: three answers give word1 to word3, and twelve stop at word10, the
        // last two being only in "words".
        foreach (var (index, word) in level.Answers.Take(NumberedWords).Index())
            reply[$"word{index + 1}"] = word;
        return reply;
    }
}
