/*
 * Schedules and cancels local notifications through PlatformServices, storing each returned id in
 * Preferences under its key, so that a later run can still cancel it.
 */
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Services.Reminders;

/// <summary>Sends notifications on the game's one channel, and remembers the id pending under each key.</summary>
public sealed class PushControllerAndroid : PushController
{
    private const string IdPrefix = "ANDROID_PUSH_";

    private static readonly NotificationChannel Channel =
        new("kestrelby_notifications", "Kestrelby Notifications", Importance: 3, "Game notifications");

    private bool initiated;

    public override void Init()
    {
        if (!initiated)
            PlatformServices.Notifications.RegisterChannel(Channel);
        initiated = true;
    }

    public override void CancelPush(string key)
    {
        // Scheduling passes through here too, so the channel is registered before anything is sent
        // on it.
        Init();
        if (!Preferences.HasKey(IdPrefix + key))
            return;

        PlatformServices.Notifications.Cancel(Preferences.GetInt(IdPrefix + key));
        Preferences.DeleteKey(IdPrefix + key);
    }

    public override void SchedulePush(PushTypes type, string key, string message, DateTime time)
    {
        // The new id overwrites the stored one, after which the old notification could no longer
        // be found and cancelled.
        CancelPush(key);
        Preferences.SetInt(IdPrefix + key, PlatformServices.Notifications.Send(new("Kestrelby", message, time), Channel.Id));
    }
}
