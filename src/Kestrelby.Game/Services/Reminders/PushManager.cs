using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Services.Reminders;

/// <summary>Keeps a switch for each kind of notification, and at most one pending notification for each key.</summary>
public static class PushManager
{
    private const string prefSettingKey = "PUSH_SETTING_";

    private static PushController? pushController;

    public static void Init()
    {
        Log.Info("Initialising Push Notifications");
        pushController ??= new PushControllerAndroid();
    }

    public static void SetPushSetting(PushTypes type, bool active) => Preferences.SetInt(prefSettingKey + type, active ? 1 : 0);

    public static void SetDefaultPushSetting(PushTypes type, bool active)
    {
        if (!Preferences.HasKey(prefSettingKey + type))
            SetPushSetting(type, active);
    }

    public static bool GetPushSetting(PushTypes type) => Preferences.GetInt(prefSettingKey + type, 1) == 1;

    /// <summary><paramref name="time"/> is local unless it is marked as UTC, as the end of an event is.</summary>
    public static void SchedulePush(PushTypes type, string key, string message, DateTime time)
    {
        Init();
        if (time.Kind == DateTimeKind.Utc)
            time = TimeZoneInfo.ConvertTimeFromUtc(time, Clock.Zone);
        if (GetPushSetting(type))
            pushController!.SchedulePush(type, key, message, time);
    }

    public static void CancelPush(string key)
    {
        Init();
        pushController!.CancelPush(key);
    }
}
