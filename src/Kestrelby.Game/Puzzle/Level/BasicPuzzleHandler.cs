namespace Kestrelby.Game.Puzzle.Level;

/// <summary>Shows every level's answers in rows.</summary>
public sealed class BasicPuzzleHandler : BasePuzzleHandler
{
    protected override void OnSpawn()
    {
        answerSpawner.SpawnBasicAnswers(coinWord, activeWords);
    }
}
