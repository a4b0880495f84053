/*
 * Keeps a level's analytics counters in the preferences, with no copy in memory: a get parses the
 * stored text and a set stores and saves it at once, so counts outlive the process. CountLevelOpen
 * stamps the times from which LevelAnalytics.LevelCompleted works out its durations, and Reset
 * clears them for the next level. Setters all pass through Write, which stores nothing while
 * BasePuzzleHandler.eventResult is set.
 */
using System.Globalization;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Puzzle.Level;

/// <summary>The analytics counters of the track level being played. They stand still during an event level.</summary>
public static class Data
{
    public static long LevelOpens { get => Read("DATA_LEVEL_OPENS"); set => Write("DATA_LEVEL_OPENS", value); }
    public static long StartCoins { get => Read("DATA_START_COINS"); set => Write("DATA_START_COINS", value); }
    public static long Shuffles { get => Read("DATA_SHUFFLES"); set => Write("DATA_SHUFFLES", value); }
    public static long Purchases { get => Read("DATA_PURCHASES"); set => Write("DATA_PURCHASES", value); }
    public static long Moves { get => Read("DATA_MOVES"); set => Write("DATA_MOVES", value); }
    public static long EventClues { get => Read("DATA_EVENT_CLUES"); set => Write("DATA_EVENT_CLUES", value); }
    public static long RevealUses { get => Read("DATA_REVEAL_USES"); set => Write("DATA_REVEAL_USES", value); }
    public static long FlowerUses { get => Read("DATA_FLOWER_USES"); set => Write("DATA_FLOWER_USES", value); }
    public static long SunUses { get => Read("DATA_SUN_USES"); set => Write("DATA_SUN_USES", value); }
    public static long BirdUses { get => Read("DATA_BIRDS_USES"); set => Write("DATA_BIRDS_USES", value); }
    public static long StartedLevelFirstTime { get => Read("DATA_SLFT"); set => Write("DATA_SLFT", value); }
    public static long StartedActiveLevelSession { get => Read("DATA_SALS"); set => Write("DATA_SALS", value); }
    public static long CompletedLevel { get => Read("DATA_CL"); set => Write("DATA_CL", value); }

    /// <summary>The time as the counters keep it: whole seconds since 1970 on the local clock.</summary>
    public static long Now => Clock.UnixSeconds + (long)Clock.UtcOffset.TotalSeconds;

    /// <summary>
    /// The session start moves at each open, while the first start is stamped only when it is 0, as
    /// Reset leaves it. Opens at 1000 and 5000 leave a first start of 1000 and a session start of
    /// 5000.
    /// </summary>
    public static void CountLevelOpen()
    {
        LevelOpens++;
        StartedActiveLevelSession = Now;
        if (StartedLevelFirstTime == 0)
            StartedLevelFirstTime = Now;
    }

    /// <summary>
    /// Leaves EventClues alone, which has its own EventReset.
    /// </summary>
    public static void Reset()
    {
        LevelOpens = StartCoins = Shuffles = Purchases = Moves = 0;
        RevealUses = FlowerUses = SunUses = BirdUses = 0;
        StartedLevelFirstTime = StartedActiveLevelSession = CompletedLevel = 0;
    }

    public static void EventReset() => EventClues = 0;

    /// <summary>
    /// Text that does not parse as a whole number counts as 0, which CountLevelOpen takes for a
    /// level not yet started.
    /// </summary>
    private static long Read(string key) =>
        long.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static void Write(string key, long value)
    {
        // Dropped without a sign to the caller, so an increment during an event level reads the
        // old count and leaves it as it was.
        if (BasePuzzleHandler.eventResult is not null)
            return;

        Preferences.SetString(key, value.ToString(CultureInfo.InvariantCulture));
        Preferences.Save();
    }
}
