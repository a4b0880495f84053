using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Wheel.Bricks;
using Kestrelby.Game.Server.Levels;

namespace Kestrelby.Game.Puzzle.Level;

/// <summary>What the wheel and the grid need of whoever runs the level.</summary>
public interface IPuzzleController
{
    AnswerSpawner answerSpawner { get; }
    CurrentLevelResults Level { get; }

    /// <summary>Goes in front of the level's preference keys, and keeps event levels apart from the track.</summary>
    string savePrefix { get; }

    string[] activeWords { get; }

    /// <summary>Each answer in its place once it is found, else an empty text.</summary>
    string[] completedWords { get; set; }

    string[] possibleWords { get; }
    long ClueCost { get; }

    /// <summary>The level is fading in or has been won, so the wheel takes no presses.</summary>
    bool playingWinAnimation { get; }

    Color getRandomColor();

    /// <summary>See <see cref="BrickMaterial.Placed"/> and <see cref="BrickMaterial.Loose"/>.</summary>
    BrickMaterial getMaterial(int i);

    void SaveProgress();

    void ClearProgress();

    void Won();
}
