using Kestrelby.Game.Puzzle.Wheel.Bricks;

namespace Kestrelby.Game.Puzzle.Grid;

/// <summary>A tile that a booster reveals, with the brick that flies to it and the letter's place in its word.</summary>
public sealed record AnswerLetterInfo(AnswerLetter AnswerLetter, BrickLetter bl, string word, int index);
