using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Wheel.Bricks;

namespace Kestrelby.Game.Puzzle.Grid;

/// <summary>The row of tiles for one answer.</summary>
public sealed class AnswerWord
{
    public List<AnswerLetter> answerLetters { get; } = [];
    public int count => answerLetters.Count;
    public string Word { get; set; } = "";
    public bool completed { get; set; }

    /// <summary>Finding it pays a coin a letter.</summary>
    public bool bonusWord { get; init; }

    public Color wordColor { get; set; } = Color.White;
    public BrickMaterial? wordMaterial { get; set; }

    public bool FullWithClues => answerLetters.TrueForAll(tile => tile.HasBrick);
}
