namespace Kestrelby.Game.Services.Reminders;

/// <summary>The kinds of notification, each with its own switch.</summary>
public enum PushTypes { Chests = 1, DailyReminder = 2, Other = 3 }
