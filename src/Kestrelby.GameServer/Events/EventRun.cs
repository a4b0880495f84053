namespace Kestrelby.GameServer.Events;

/// <summary>One week of an event. Its id is the number of that week, so that runs need no storing and never repeat.</summary>
internal sealed record EventRun(long Id, EventDefinition Event)
{
    /// <summary>Keeps the ids of a run's levels apart from those of the track and of every other run.</summary>
    private const int LevelIdsPerRun = 1000;

    private static readonly DateTimeOffset FirstMonday = new(1970, 1, 5, 0, 0, 0, TimeSpan.Zero);
    private static readonly TimeSpan Length = TimeSpan.FromDays(7);

    /// <summary>A level or a claim that was under way when the week ended still counts.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromDays(1);

    public static EventRun? At(DateTimeOffset time, IReadOnlyList<EventDefinition> events)
    {
        if (events.Count == 0 || time < FirstMonday)
            return null;

        var week = (time - FirstMonday).Ticks / Length.Ticks;
        return new EventRun(week + 1, events[(int)(week % events.Count)]);
    }

    /// <summary>Null unless it is running or has only just ended.</summary>
    public static EventRun? WithId(long id, DateTimeOffset now, IReadOnlyList<EventDefinition> events) =>
        new[] { At(now, events), At(now - Grace, events) }.FirstOrDefault(run => run?.Id == id);

    public static (long RunId, int Order) SplitLevelId(long levelId) =>
        (levelId / LevelIdsPerRun, (int)(levelId % LevelIdsPerRun));

    public long LevelId(int order) => Id * LevelIdsPerRun + order;

    /// <summary>Rounded up, so that a running event is never reported as over.</summary>
    public long SecondsLeft(DateTimeOffset now) =>
        (long)Math.Max(0, Math.Ceiling((FirstMonday + Length * Id - now).TotalSeconds));
}
