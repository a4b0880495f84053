using System.Globalization;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.LiveOps.Chests;

/// <summary>The saved dates on which chests unlock, in local time and in a form that no language changes.</summary>
public static class ChestClock
{
    public const int MemoriesForChest = 5;

    private static readonly DateTime LongAgo = new(2001, 1, 1);

    public static int MemoriesPlayed => Math.Clamp(Preferences.GetInt(ChestHandler.DAILY_MEMORIES_PLAYED), 0, MemoriesForChest);

    public static DateTime MainUnlock => Read(ChestHandler.CHEST_UNLOCK_DATE) ?? LongAgo;

    /// <summary>The first call sets it to a minute from now.</summary>
    public static DateTime DailyUnlock()
    {
        var unlock = Read(ChestHandler.DAILY_CHEST_UNLOCK_DATE) ?? Clock.LocalNow.AddMinutes(1);
        Preferences.SetString(ChestHandler.DAILY_CHEST_UNLOCK_DATE, unlock.ToString(CultureInfo.InvariantCulture));
        return unlock;
    }

    /// <summary>Counts a won picture level towards the daily chest, once that is unlocked.</summary>
    public static void CountMemory()
    {
        if (Read(ChestHandler.DAILY_CHEST_UNLOCK_DATE) is not { } unlock)
            return;

        Preferences.SetString(ChestHandler.DAILY_CHEST_UNLOCK_DATE, unlock.ToString(CultureInfo.InvariantCulture));
        if (unlock < Clock.LocalNow)
            Preferences.SetInt(ChestHandler.DAILY_MEMORIES_PLAYED, Preferences.GetInt(ChestHandler.DAILY_MEMORIES_PLAYED) + 1);
    }

    public static bool AnyReady()
    {
        var (now, daily) = (Clock.LocalNow, DailyUnlock());
        return MainUnlock < now || (daily < now && MemoriesPlayed >= MemoriesForChest);
    }

    private static DateTime? Read(string key) =>
        DateTime.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var date) ? date : null;
}
