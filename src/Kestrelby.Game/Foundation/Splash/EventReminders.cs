/*
 * Goes through the active events, cancelling the reminder of a completed one and scheduling the
 * others for one hour before their end.
 */
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Services.Reminders;

namespace Kestrelby.Game.Foundation.Splash;

/// <summary>Keeps the reminder of a running event in step with the player's progress in it.</summary>
public static class EventReminders
{
    public static void Refresh()
    {
        if (!EventsManager.Instance.EventActive)
            return;

        foreach (var running in EventsManager.Instance.Events.Where(listed => listed.IsActive()))
        {
            // Progress is a fraction, so 1 means complete.
            if (running.EventPercentCompleted >= 1)
                PushManager.CancelPush(PushNotificationsHoarder.EventReminderKey);
            else
                PushNotificationsHoarder.ScheduleEventReminder(Message(), running.EventEnds.AddHours(-1));
        }
    }

    /// <summary>
    /// The translated sentence carries the marker "[0]", which the translated word for the event
    /// replaces.
    /// </summary>
    private static string Message() => GameHandler.Get("PushEventReminder").Replace("[0]", GameHandler.Get("Event"));
}
