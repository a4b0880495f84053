namespace Kestrelby.GameServer.Storage;

/// <summary>Writes files that only their owner can read, whole, and moves damaged ones out of the way.</summary>
internal static class PrivateFile
{
    public static void Write(string path, byte[] bytes) => AtomicFile.Write(path, bytes);

    public static void CreateIfMissing(string path)
    {
        if (!File.Exists(path))
            Open(path, FileMode.OpenOrCreate).Dispose();
    }

    /// <summary>Returns where the file now is: a name that no earlier damage has taken, since each may hold saved state.</summary>
    public static string SetAside(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            var kept = attempt == 1 ? $"{path}.damaged" : $"{path}.damaged-{attempt}";
            try
            {
                if (!File.Exists(kept))
                {
                    File.Move(path, kept, overwrite: false);
                    return kept;
                }
            }
            catch (IOException) when (File.Exists(kept))
            {
                // Taken between the look and the move.
            }
        }
    }

    private static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
