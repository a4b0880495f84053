using Kestrelby.Engine.Platform;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.Services.Reminders;

/// <summary>The named reminders that ask the player back.</summary>
public static class PushNotificationsHoarder
{
    public const string EventReminderKey = "PushEventReminder";

    public static void ScheduleDailyReward() =>
        Schedule("DailyRewardPush", $"⭐ {GameHandler.Get("DailyRewardPush")} 🏡", Clock.LocalNow.Date.AddDays(1).AddHours(12));

    public static void ScheduleInactiveEvening() => Schedule(
        "InactiveEveningPush", $"{GameHandler.Get("PushHelpTamsaFind")} 🏡 ⭐", Clock.LocalNow.Date.AddDays(2).AddHours(19));

    /// <summary><paramref name="time"/> is when to remind: an hour before the event's end.</summary>
    public static void ScheduleEventReminder(string message, DateTime time) => Schedule(EventReminderKey, message, time);

    /// <inheritdoc cref="ScheduleEventReminder"/>
    public static void SchedulePushEventReminder(string message, DateTime time) => ScheduleEventReminder(message, time);

    private static void Schedule(string key, string message, DateTime time) =>
        PushManager.SchedulePush(PushTypes.Other, key, message, time);
}
