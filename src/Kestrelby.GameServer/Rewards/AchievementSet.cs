namespace Kestrelby.GameServer.Rewards;

/// <summary>Achievements that are worked on together; claiming the set's coins opens the next set.</summary>
public sealed record AchievementSet(int Coins, IReadOnlyList<Achievement> Achievements)
{
    private const int Size = 3;

    internal static AchievementSet Read(ContentEntry entry) => new(
        entry.Number("coins"),
        entry.List("achievements", Achievement.Read) is { Count: Size } achievements
            ? achievements
            : throw entry.Fault("achievements", $"a set holds {Size} achievements"));
}
