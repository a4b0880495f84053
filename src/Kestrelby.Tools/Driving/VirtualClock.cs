using System.Globalization;
using System.Text;

namespace Kestrelby.Tools.Driving;

/// <summary>A date that moves only when told to. A profile remembers it, so that a later run never starts in its past.</summary>
public sealed class VirtualClock(string profileFolder) : TimeProvider
{
    private static readonly DateTimeOffset FirstMorning = new(2027, 3, 1, 9, 0, 0, TimeSpan.Zero);

    private long ticks = Remembered(profileFolder).UtcTicks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);

    // Whole or not at all, since a process killed in mid-write would otherwise start again on the first morning.
    public void Remember() => AtomicFile.Write(FileIn(profileFolder), Encoding.ASCII.GetBytes(GetUtcNow().ToString("O")));

    private static string FileIn(string folder) => Path.Combine(folder, "virtual-clock.txt");

    private static DateTimeOffset Remembered(string folder) =>
        File.Exists(FileIn(folder)) && DateTimeOffset.TryParse(File.ReadAllText(FileIn(folder)), CultureInfo.InvariantCulture, out var then)
            ? then
            : FirstMorning;
}
