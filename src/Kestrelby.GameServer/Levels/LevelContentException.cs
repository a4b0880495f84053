namespace Kestrelby.GameServer.Levels;

/// <summary>A level or definition file that cannot be read, with the place and the reason.</summary>
public sealed class LevelContentException(LevelSource place, string reason) : Exception($"{place}: {reason}")
{
    public LevelSource Place { get; } = place;

    public string Reason { get; } = reason;
}
