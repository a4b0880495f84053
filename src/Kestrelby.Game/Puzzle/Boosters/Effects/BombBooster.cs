using Kestrelby.Game.Puzzle.Grid;

namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>The flower, with which the whole grid bursts into bloom.</summary>
public sealed class BombBooster : SolvingBooster
{
    private const float GapSeconds = 0.15f;
    private const float LongestDelay = 0.9f;

    protected override void Deliver(List<AnswerLetterInfo> letters)
    {
        foreach (var (place, letter) in letters.Index())
            CallAfter(Math.Min(place * GapSeconds, LongestDelay), () => Fill(letter));
    }
}
