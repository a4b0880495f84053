namespace Kestrelby.GameServer.Content;

/// <summary>A content file that cannot be read, with the place and the reason.</summary>
public sealed class BrokenContentException(ContentPlace place, string reason) : Exception($"{place}: {reason}")
{
    public ContentPlace Place { get; } = place;

    public string Reason { get; } = reason;
}
