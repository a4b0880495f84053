/*
 * Picks the next open row and a tile in it, then flies the hint there and ends the booster when it
 * lands.
 */
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>Reveals one letter, taking the unsolved answers in turn.</summary>
public sealed class ClueBooster : Booster
{
    /// <summary>
    /// Kept between uses and moved on by NextOpenRow, so that the next clue continues from there.
    /// </summary>
    private int lastIndex = -1;

    public override string BoosterType => "reveal";

    public override bool CanUseBooster() => HasFreeTile;

    public override void Show()
    {
        if (brickSpawner.NextOpenRow(ref lastIndex) is not { } row)
            return;

        var index = 0;
        var tile = GetAnswerLetter(row, ref index);
        Begin("clue");
        AudioHandler.Instance.PlayHintSound();
        brickSpawner.FlyHint(tile, row.Word[index], onLanded: End);
    }
}
