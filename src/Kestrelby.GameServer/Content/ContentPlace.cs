namespace Kestrelby.GameServer.Content;

/// <summary>The place in a content file where something is written.</summary>
public readonly record struct ContentPlace(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}
