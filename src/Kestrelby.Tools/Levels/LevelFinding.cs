using Kestrelby.GameServer.Content;

namespace Kestrelby.Tools.Levels;

/// <summary>A broken rule, and the file and line of the level that breaks it.</summary>
public sealed record LevelFinding(ContentPlace Place, string Reason)
{
    public override string ToString() => $"{Place}: {Reason}";
}
