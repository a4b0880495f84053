namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>How a booster was started.</summary>
public enum BoosterSource { PAID, WHEEL, FREE }
