using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.LiveOps.Achievements;

/// <summary>The days played in a row, kept because the server tells them once a day, and a new set may ask later.</summary>
public static class DayStreak
{
    private const string Key = "CONSECUTIVE_DAYS";

    public static void Record(int days)
    {
        Preferences.SetInt(Key, days);
        Preferences.Save();
        Report();
    }

    public static void Report()
    {
        if (Preferences.GetInt(Key) is > 0 and var days)
            AchievementsManager.Instance.IfExists()?.PlayedConsecutiveDays(days);
    }
}
