namespace Kestrelby.Game.Puzzle.Level;

/// <summary>Shows a level's answers as its crossword, or in rows when it has none.</summary>
public sealed class CrosswordHandler : BasePuzzleHandler
{
    protected override void OnSpawn()
    {
        answerSpawner.GenerateBestCrossword(coinWord, activeWords);
    }
}
