/*
 * Keeps the preferences in memory and saves them through a chain of tasks, so that writes follow
 * one another. Save publishes Values as requested and queues WriteNewest, which notes in written
 * what reached the file. Dispose saves a last time and waits.
 */
using System.Collections.Immutable;

namespace Kestrelby.Engine.Platform;

/// <summary>Holds one game's preferences, and writes them off the frame loop, newest state first.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private const string FileName = "preferences.json";

    private readonly PreferenceFile file;
    private readonly Action<LogEntry>? log;
    private volatile ImmutableDictionary<string, object> requested;
    private ImmutableDictionary<string, object> written;
    private Task writing = Task.CompletedTask;

    public PreferenceStore(RuntimeOptions options)
    {
        log = options.LogSink;
        file = new PreferenceFile(Path.Combine(options.ProfileFolder, FileName));
        Values = requested = written = file.Read(damage => log?.Invoke(new LogEntry(LogLevel.Warning, damage)));
    }

    /// <summary>Immutable, so that a save can hand all of it to the writer without copying.</summary>
    public ImmutableDictionary<string, object> Values { get; set; }

    public void Save()
    {
        // Compares references. A running write matters: with A written and B on its way, going
        // back to A must queue A again, or the file would end with B.
        if (Values == written && writing.IsCompleted)
            return;

        requested = Values;
        writing = writing.ContinueWith(_ => WriteNewest(), TaskScheduler.Default);
    }

    public void Flush()
    {
        Save();
        writing.Wait();
    }

    public void Dispose() => Flush();

    private void WriteNewest()
    {
        // Read when the task runs, not when it was queued, so several quick saves can end in one
        // write.
        var values = requested;
        if (values == written)
            return;

        try
        {
            file.Write(values);
            // Set only after success, so that the next Save tries a failed state again.
            written = values;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log?.Invoke(new LogEntry(LogLevel.Error, "The preferences could not be saved", failure));
        }
    }
}
