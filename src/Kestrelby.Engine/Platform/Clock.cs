namespace Kestrelby.Engine.Platform;

/// <summary>The date and the time of day, from the one provider that the host chose.</summary>
public static class Clock
{
    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Provider.GetLocalNow().DateTime;

    public static TimeSpan UtcOffset => Provider.GetLocalNow().Offset;

    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    public static long UnixSeconds => Provider.GetUtcNow().ToUnixTimeSeconds();

    private static TimeProvider Provider => Runtime.Current.Options.Clock;
}
