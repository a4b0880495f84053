namespace Kestrelby.Game.Puzzle.Level;

/// <summary>Runs one level of the word puzzle.</summary>
public class BasePuzzleHandler : SceneComponent
{
    public static BasePuzzleHandler? Instance { get; private set; }

    /// <summary>Set exactly while a level of an event is played.</summary>
    public static EventResult? eventResult { get; set; }

    public long clueCost { get; set; } = 25;

    [Authored] public BrickSpawner? brickSpawner { get; init; }

    protected override void OnCreated() => Instance = this;
}
