using Kestrelby.Engine.Platform;

namespace Kestrelby.Hosting;

/// <summary>This run's "game.log", with the run before it kept as "previous.log".</summary>
public sealed class LogFile : IDisposable
{
    // An error in every frame must not fill the disk.
    private const long MostCharacters = 8_000_000;

    private readonly Lock gate = new();
    private readonly StreamWriter writer;
    private long room = MostCharacters;

    internal LogFile(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "game.log");
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "previous.log"), overwrite: true);
        writer = new StreamWriter(path) { AutoFlush = true };
    }

    public void Write(DateTimeOffset when, LogEntry entry)
    {
        var line = $"{when:HH:mm:ss.fff} {entry.Level.ToString().ToUpperInvariant()} {entry}";
        lock (gate)
        {
            room -= line.Length;
            try
            {
                if (room > 0)
                    writer.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                room = 0;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            room = 0;
            writer.BaseStream.Dispose();
        }
    }
}
