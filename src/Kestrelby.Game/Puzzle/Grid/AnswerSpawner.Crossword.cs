using Kestrelby.Engine.Platform;
using Kestrelby.Game.Puzzle.Grid.Crosswords;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Analytics;

namespace Kestrelby.Game.Puzzle.Grid;

// The grid as a crossword.
public sealed partial class AnswerSpawner
{
    /// <summary>The level's layout; null when it has none, or a malformed one.</summary>
    public List<CrossedWord>? CrToShow { get; private set; }

    public List<CrosswordList> generations { get; } = [];

    public static string CachedLayoutKey(IPuzzleController puzzle) =>
        $"{puzzle.savePrefix}CROSSWORD_LEVEL_{puzzle.Level.LevelId}";

    public static void reshuffle(char[] characters) => Chance.Shuffle(characters);

    /// <summary>Lays out the level's crossword, or rows when it has none that holds exactly its answers.</summary>
    public void GenerateBestCrossword(int coinWord, string[] words)
    {
        generations.Clear();
        var layout = handler.Level.CrosswordString;
        if (layout.Length == 0)
            layout = Preferences.GetString(CachedLayoutKey(handler));

        LoadCrosswordLevel(layout);
        if (CrToShow is not null && !CrosswordLayout.Shows(CrToShow, words))
            CrToShow = null;
        ForgetProgressOfOtherLayout(layout);

        if (CrToShow is not null)
        {
            RenderCrossword(coinWord, words);
            return;
        }

        // Some levels are written as rows, so this is no fault.
        Log.Warning("Couldnt generate crossword for this level");
        Orvo.LogEvent("level_crossword_failed", new Parameters { { "order", handler.Level.LevelOrder } });
        SpawnBasicAnswers(coinWord, words);
    }

    public void LoadCrosswordLevel(string layout) => CrToShow = CrosswordLayout.Parse(layout);

    /// <param name="coinWord">Counts from 1 through the answers in the level's order.</param>
    public void RenderCrossword(int coinWord, string[] words)
    {
        BeginLayout();
        var placed = CrToShow ?? [];
        var centre = CrosswordLayout.Centre(placed);
        var paying = words.ElementAtOrDefault(coinWord - 1);
        foreach (var word in placed)
            AddRow(word.Word, CrosswordLayout.Start(word) - centre, CrosswordLayout.Step(word), word.Word == paying);
        ScaleByBounds();
    }

    /// <summary>Adds a crossword of all the words to <see cref="generations"/>, if one can be found.</summary>
    public void SpawnCrosswordAnswers(int coinWord, int randomState, string[] words)
    {
        if (CrosswordGenerator.Arrange(words, randomState) is { } crossword)
            generations.Add(crossword);
    }

    public void SaveCrosswordLevel(List<CrossedWord> words)
    {
        Preferences.SetString(CachedLayoutKey(handler), CrosswordLayout.Write(words));
        Preferences.Save();
    }

    private void ForgetProgressOfOtherLayout(string layout)
    {
        var key = $"{handler.savePrefix}LAST_CR_GEN_{handler.Level.LevelOrder}";
        if (Preferences.GetString(key, layout) != layout)
            handler.ClearProgress();
        Preferences.SetString(key, layout);
        Preferences.Save();
    }
}
