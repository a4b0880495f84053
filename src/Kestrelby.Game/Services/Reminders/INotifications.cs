namespace Kestrelby.Game.Services.Reminders;

public sealed record NotificationChannel(string Id, string Name, int Importance, string Description);

/// <summary>A message that is shown in full at a local time.</summary>
public sealed record Notification(string Title, string Text, DateTime FireTime);

/// <summary>The device's local notifications.</summary>
public interface INotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Returns the id by which it can be cancelled.</summary>
    int Send(Notification notification, string channelId);

    void Cancel(int id);
}
