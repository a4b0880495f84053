using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Wheel.Bricks;

namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>A booster that fills every tile of the unsolved answers, and so wins the level.</summary>
public abstract class SolvingBooster : Booster
{
    private const float PlacedDepth = -0.7f;
    private const float AdmireSeconds = 3;

    private int tilesLeft;

    [Authored] public required Template particleObject { get; init; }

    public override string BoosterType => "flower";

    public override bool CanUseBooster() => true;

    public override void Show()
    {
        Begin("bomb");
        brickSpawner.activePool.ForEach(brick => brick.isClue = false);
        answerSpawner.activePool.ForEach(tile => tile.brickLetter = null);
        var letters = GetUnansweredLetters();

        // Saved before the show, so that quitting in the middle of it loses nothing.
        handler.completedWords = [.. handler.activeWords];
        handler.SaveProgress();
        tilesLeft = letters.Count;
        if (tilesLeft == 0)
            Run(SlowFinish());
        else
            Deliver(letters);
    }

    /// <summary>Puts the brick on its tile; a crossing has had its brick from the other word.</summary>
    public void Fill(AnswerLetterInfo letter)
    {
        if (letter.AnswerLetter.duplicateLetter)
        {
            letter.bl.Owner.SetActive(false);
        }
        else
        {
            letter.bl.Material = handler.getMaterial(BrickMaterial.Placed);
            Land(letter, PlacedDepth, particleObject);
        }

        if (--tilesLeft == 0)
            Run(SlowFinish());
    }

    /// <summary>Must end by calling <see cref="Fill"/> once for each letter.</summary>
    protected abstract void Deliver(List<AnswerLetterInfo> letters);

    private List<AnswerLetterInfo> GetUnansweredLetters() =>
    [
        .. handler.activeWords.SelectMany(word => word.Select((letter, index) => GetAnswerLetterInfo(word, letter, index)))
            .OfType<AnswerLetterInfo>(),
    ];

    private AnswerLetterInfo? GetAnswerLetterInfo(string word, char letter, int charIndex)
    {
        if (OpenRowOf(word) is not { } row)
            return null;

        var (tile, brick) = (row.answerLetters[charIndex], brickSpawner.TakeBrick(letter));
        tile.brickLetter = brick;
        return new(tile, brick, word, charIndex);
    }

    private IEnumerator<Wait> SlowFinish()
    {
        yield return Yielders.Get(AdmireSeconds);
        isShowingBooster = false;
        brickSpawner.CheckIfWon(withEncourage: false);
    }
}
