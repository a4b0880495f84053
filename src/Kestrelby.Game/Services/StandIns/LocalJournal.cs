/*
 * Keeps a local text log of analytics, app events and attribution calls, one line per call. Each
 * logging method names its service and passes through Write, which adds a line only while consent
 * is given and then trims a file that has grown past MaxBytes. Trimming, appending and Erase all
 * run inside Try, so a disk error becomes a warning instead of reaching the game code that logged.
 */
using System.Globalization;
using System.Text;
using Kestrelby.Engine.Platform;
using Kestrelby.Files;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Attribution;
using Kestrelby.Game.Services.Social;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>Stands in for analytics, app events and attribution with one file of bounded size in the profile.</summary>
public sealed class LocalJournal : IAnalytics, IAppEvents, IAttribution
{
    public const int MaxBytes = 256 * 1024;

    public static string FilePath => Path.Combine(App.DataFolder, "journal.log");

    void IAnalytics.LogEvent(string name, Parameters? parameters) => Write("analytics", name, parameters);

    public void SetUserProperty(string name, string value) => Write("analytics", "user_property", new() { { name, value } });

    public void Erase() => Try(() => File.Delete(FilePath));

    public void LogAppEvent(string name, float? valueToSum = null, Parameters? parameters = null) =>
        Write("social", valueToSum is null ? name : FormattableString.Invariant($"{name}={valueToSum}"), parameters);

    public void Initialize() => Write("attribution", "started", null);

    public void RegisterForAdNetworks() => Write("attribution", "ad_networks_registered", null);

    void IAttribution.LogEvent(string name, Parameters? arguments) => Write("attribution", name, arguments);

    public void LogAdRevenue(Parameters record) => Write("attribution", "ad_revenue", record);

    private static void Write(string service, string name, Parameters? details)
    {
        // Consent is read on each call, so withdrawing it stops new lines at once, while those
        // already written stay until Erase.
        if (!OrvoConfig.HasConsent)
            return;

        var time = Clock.UtcNow.ToString("s", CultureInfo.InvariantCulture);
        Try(() =>
        {
            long length;
            using (var journal = new FileStream(FilePath, PrivateFolder.OwnFile(FileMode.Append, FileAccess.Write)))
            {
                journal.Write(Encoding.UTF8.GetBytes($"{time}Z {service} {name} {CompactJson.Write(details ?? [])}\n"));
                // The length is taken while the file is open, but trimming waits until the stream
                // is disposed, because DropOlderHalf opens the same path again.
                length = journal.Length;
            }

            if (length > MaxBytes)
                DropOlderHalf();
        });
    }

    private static void DropOlderHalf()
    {
        // Needs a file of at least MaxBytes / 2 bytes, which the caller's check ensures. Of
        // 262,200 bytes the last 131,072 are taken, and the cut mostly falls inside a line, so the
        // rest of that line goes too. With no line break IndexOf gives -1, and the slice starts at
        // 0.
        var newer = File.ReadAllBytes(FilePath).AsSpan(^(MaxBytes / 2));
        File.WriteAllBytes(FilePath, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }

    private static void Try(Action change)
    {
        try
        {
            change();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The journal could not be changed: {exception.Message}");
        }
    }
}
