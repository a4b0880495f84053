namespace Kestrelby.GameServer.House;

/// <summary>Lines that a story step finds by id rather than through a renovation task.</summary>
public sealed record OnboardingSpeech(string Id, Translated<IReadOnlyList<string>> Lines)
{
    internal static OnboardingSpeech Read(ContentEntry entry) => new(entry.UniqueText("speech", "id"), entry.Lines("lines"));
}
