using Kestrelby.Engine.Content;

namespace Kestrelby.Game.LiveOps.Events;

/// <summary>A day of the calendar, as content writes it.</summary>
[Authored]
public sealed class EventDate
{
    public int year { get; init; } = 2019;
    public int month { get; init; } = 1;
    public int day { get; init; } = 1;

    public DateTime ToDateTime() => new(year, month, day);
}
