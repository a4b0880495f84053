namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>Unix time and the end of the day, from clock values alone: no time zone is applied.</summary>
public static class DateTimeExtension
{
    private const int LastSecondOfDay = 86399;

    public static long ToUtcUnixTimestamp(this DateTime time) => (time - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>23:59:59 of the same day, with the fraction of a second kept.</summary>
    public static DateTime GetNextDay(this DateTime time) => time.AddSeconds(LastSecondOfDay - (int)time.TimeOfDay.TotalSeconds);

    public static TimeSpan GetRemainingTimeUntilEndOfDay(this DateTime time) => time.GetNextDay() - time;
}
