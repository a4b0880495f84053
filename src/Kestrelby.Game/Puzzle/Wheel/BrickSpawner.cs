namespace Kestrelby.Game.Puzzle.Wheel;

/// <summary>Holds the bricks of the word being spelled.</summary>
public sealed class BrickSpawner : SceneComponent
{
    public List<SceneObject> previewPool { get; } = [];
}
