namespace Kestrelby.GameServer.Levels;

/// <summary>The place in a content file where a level or a definition is written.</summary>
public readonly record struct LevelSource(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}
