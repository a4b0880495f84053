namespace Kestrelby.Game.Services.Reminders;

/// <summary>Schedules notifications by key on one platform.</summary>
public abstract class PushController
{
    public virtual void Init()
    {
    }

    public abstract void CancelPush(string key);

    public abstract void SchedulePush(PushTypes type, string key, string message, DateTime time);
}
