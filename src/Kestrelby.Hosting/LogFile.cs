using Kestrelby.Engine.Platform;
using Kestrelby.Files;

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
        PrivateFolder.Create(folder);
        PrivateFolder.Tighten(folder);
        var path = Path.Combine(folder, "game.log");
        if (File.Exists(path))
            File.Move(path, Path.Combine(folder, "previous.log"), overwrite: true);

        // The log names the player's folders and what they did, which is nobody else's business on a shared machine.
        writer = new StreamWriter(new FileStream(path, PrivateFolder.OwnFile(FileMode.Create, FileAccess.Write))) { AutoFlush = true };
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
                Abandon();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            Abandon();
    }

    // Whatever the writer still holds is dropped: a log that cannot be written must not fail the exit.
    private void Abandon()
    {
        room = 0;
        try
        {
            writer.BaseStream.Dispose();
        }
        catch (IOException)
        {
            // What was not written is lost with the room.
        }
    }
}
