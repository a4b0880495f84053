using System.Globalization;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Wheel;

namespace Kestrelby.Game.Puzzle.Level;

/// <summary>One tile that holds a brick, as it is saved.</summary>
public sealed record SavedTile(int Index, char Letter, string Word);

/// <summary>How far the player has come in a level, and its stored form: ",cat,;3,c,cat-4,a,cat-5,t,cat-".</summary>
public sealed record LevelProgress(string[] CompletedWords, IReadOnlyList<SavedTile> Tiles)
{
    public static string Key(string prefix, long levelId) => $"{prefix}LEVEL_PROGRESS_{levelId}";

    /// <summary>Null when the text is malformed or belongs to other answers.</summary>
    public static LevelProgress? Parse(string text, string[] answers)
    {
        if (text.Split(';') is not [var words, var tileEntries])
            return null;

        var completed = words.Length > 0 ? words.Split(',') : NoneFound(answers);
        if (completed.Length != answers.Length || completed.Where((word, i) => word.Length > 0 && word != answers[i]).Any())
            return null;

        var tiles = new List<SavedTile>();
        foreach (var entry in tileEntries.Split('-', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split(',') is not [var number, [var letter], var word]
                || !int.TryParse(number, CultureInfo.InvariantCulture, out var index)
                || !answers.Contains(word))
                return null;
            tiles.Add(new SavedTile(index, letter, word));
        }

        return new LevelProgress(completed, tiles);
    }

    public static string[] NoneFound(string[] answers) => Array.ConvertAll(answers, _ => "");

    public static LevelProgress Of(IPuzzleController level) => new(level.completedWords,
    [
        .. level.answerSpawner.activePool
            .Where(tile => tile.HasBrick)
            .Select(tile => new SavedTile(tile.charIndex, tile.brickLetter!.Letter, tile.answerWord.Word)),
    ]);

    public static void Store(string key, string text)
    {
        Preferences.SetString(key, text);
        Preferences.Save();
    }

    /// <summary>Puts what is stored under the key back on a freshly built grid, or wipes it when it does not fit.</summary>
    public static void Restore(string key, IPuzzleController level, BrickSpawner wheel)
    {
        var stored = Preferences.GetString(key);
        if (stored.Length == 0)
            return;

        if (Parse(stored, level.activeWords) is not { } progress || !progress.Fits(level.answerSpawner))
        {
            Store(key, "");
            return;
        }

        level.completedWords = progress.CompletedWords;
        foreach (var tile in progress.Tiles)
            wheel.AddSavedClue(tile.Index, tile.Letter, tile.Word);
        wheel.SpawnSavedBricks();
    }

    public override string ToString() =>
        $"{string.Join(',', CompletedWords)};{string.Concat(Tiles.Select(tile => $"{tile.Index},{tile.Letter},{tile.Word}-"))}";

    // A tile saved for another row would rename that row, and leave its answer with nowhere to go.
    private bool Fits(AnswerSpawner grid) =>
        Tiles.All(saved => saved.Index >= grid.activePool.Count || grid.activePool[saved.Index].answerWord.Word == saved.Word);
}
