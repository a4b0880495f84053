namespace Kestrelby.Game.Puzzle.Level;

/// <summary>One fetched level, or the news that none is left.</summary>
public sealed class ImageInformation
{
    public bool NoLevel { get; init; }
    public CurrentLevelResults? Clr { get; init; }
}
