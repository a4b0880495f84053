/*
 * Puts bricks on the grid's tiles, for words just spelled, words restored from a save, and hints.
 * Fill handles a whole word and calls AddAnswerBrick for each tile, which either flies the
 * preview's brick there or stands a new one in place at once. Hints come singly, through FlyHint
 * when new and AddSavedClue when restored. A tile is given its brick before any flight begins, so
 * the grid's state runs ahead of what is seen.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Wheel.Bricks;

namespace Kestrelby.Game.Puzzle.Wheel;

// Bricks on the grid: found words and hints.
public sealed partial class BrickSpawner
{
    private const float FlightSeconds = 0.4f;
    /// <summary>
    /// The three depths are offsets that StandOn adds to the spawner's own Z.
    /// </summary>
    private const float LandedDepth = -0.6f;
    private const float RestoredDepth = -0.55f;
    private const float HintDepth = -0.01f;
    private const float HintFlightSeconds = 1.4f;
    private const float HintSettleSeconds = 0.1f;

    /// <summary>
    /// The index is a place in previewPool and counts only when fromPreview is true. The pool must
    /// still hold the spelled word in order, which is why Release empties it only after Judge.
    /// </summary>
    public void AddAnswerBrick(int index, AnswerLetter letter, char character, bool fromPreview)
    {
        var brick = fromPreview ? previewPool[index] : TakeBrick(character);
        letter.brickLetter = brick;
        // One brick serves both words at a crossing; a crossing tile that already has a placed
        // brick keeps it.
        foreach (var crossing in Grid.Crossing(letter).Where(tile => !tile.HasPlacedBrick))
            crossing.brickLetter = brick;

        if (fromPreview)
        {
            brick.Run(FlyOnto(letter, brick));
            return;
        }

        StandOn(letter, brick, RestoredDepth);
        brick.Owner.LocalScale = new Vector3(letter.BrickScale);
    }

    /// <summary>Puts the words already found back on the grid.</summary>
    public void SpawnSavedBricks()
    {
        foreach (var word in handler.completedWords)
        {
            if (Grid.GetRowFromLength(word.Length, word) is not { } row)
                continue;

            Fill(row, word, fromPreview: false);
            // There is no flight to wait for, so the placed material goes on at once, unlike in
            // AcceptAnswer.
            ShowAsPlaced(row);
        }
    }

    /// <summary>Puts a saved hint back on the tile of that index.</summary>
    public void AddSavedClue(int index, char letter, string word)
    {
        const float growSeconds = 0.2f;
        if (Grid.activePool.ElementAtOrDefault(index) is not { } tile)
            return;

        // Set before the brick is looked at, so the row learns its word even when a crossing has
        // already filled the tile.
        tile.answerWord.Word = word;

        // The other word of a crossing has brought its brick, which serves both.
        if (tile.HasBrick)
            return;

        var brick = TakeBrick(letter, isClue: true);
        Grid.Link(tile, brick);
        StandOn(tile, brick, HintDepth);
        Tween.Scale(brick, 1.05f * tile.BrickScale, growSeconds).Eased(Ease.InSine)
            .OnComplete(() => Tween.Scale(brick, tile.BrickScale, growSeconds).Eased(Ease.OutSine));
    }

    /// <summary>Flies a hint from the HUD's clue button to the tile, which holds it from now on.</summary>
    public void FlyHint(AnswerLetter tile, char letter, Action onLanded)
    {
        var brick = TakeBrick(letter, isClue: true);
        // Without a HUD the hint starts from the spawner itself.
        var origin = PuzzleUIHandler.Instance.Exists() ? PuzzleUIHandler.Instance.ClueButtonObject : Owner;
        brick.Owner.Position = origin.Position.WithZ(Owner.Position.Z + LineDepth);
        brick.SetParticlesActive(true);
        Grid.Link(tile, brick);

        // It is paid for, so quitting in mid-flight must not lose it.
        handler.SaveProgress();
        Tween.Move(brick, tile.Owner.Position.XY(), HintFlightSeconds).Eased(Ease.InOutSine).OnComplete(() =>
        {
            brick.SetParticlesActive(false);
            StandOn(tile, brick, HintDepth);
        });
        // The brick grows for 1.4 - 0.1 = 1.3 seconds and shrinks to its size in the last 0.1,
        // ending together with the move. onLanded therefore runs 0.1 seconds before the move is
        // over.
        Tween.Scale(brick, 1.2f * tile.BrickScale, HintFlightSeconds - HintSettleSeconds).Eased(Ease.InSine).OnComplete(() =>
        {
            Tween.Scale(brick, tile.BrickScale, HintSettleSeconds).Eased(Ease.OutSine);
            onLanded();
        });
    }

    /// <summary>
    /// Needs the wordMaterial that Fill sets, so Fill has to come first. Tiles without a brick are
    /// passed over.
    /// </summary>
    private static void ShowAsPlaced(AnswerWord row)
    {
        foreach (var tile in row.answerLetters)
            tile.brickLetter.IfExists()?.Material = row.wordMaterial!;
    }

    /// <summary>
    /// The word needs a letter for each tile of the row, since it is read by the tile's index.
    /// </summary>
    private void Fill(AnswerWord row, string word, bool fromPreview)
    {
        row.wordMaterial = handler.getMaterial(BrickMaterial.Placed);
        foreach (var (i, tile) in row.answerLetters.Index())
            AddAnswerBrick(i, tile, word[i], fromPreview);
        row.Word = word;
        row.completed = true;
    }

    private void StandOn(AnswerLetter tile, BrickLetter brick, float depth) =>
        brick.Owner.Position = tile.Owner.Position.WithZ(Owner.Position.Z + depth);

    private IEnumerator<Wait> FlyOnto(AnswerLetter tile, BrickLetter brick)
    {
        // The preview's scaling may still be running on this brick and would work against the
        // flight's own.
        Tween.Cancel(brick);
        Tween.Turn(brick, Vector3.UnitY, 360, FlightSeconds).Eased(Ease.InOutSine);
        Tween.Scale(brick, 0.9f, FlightSeconds / 2).Eased(Ease.InSine);
        yield return Tween.Move(brick, tile.Owner.Position.XY(), FlightSeconds).Eased(Ease.InOutSine);

        Tween.Rotate(brick, Vector3.Zero, FlightSeconds / 4).Eased(Ease.OutSine);
        Tween.Scale(brick, tile.BrickScale, FlightSeconds / 2).Eased(Ease.OutSine);
        coinParticle.InstantiateAt(tile.Owner.Position.WithZ(Owner.Position.Z), Owner);
        // The move was given only X and Y, so the depth is set here, on landing.
        StandOn(tile, brick, LandedDepth);
    }
}
