using System.Buffers;

namespace Kestrelby.Files;

/// <summary>
/// Writes a file whole under a draft name of its own and then moves it into place, so that a crash leaves either the old
/// contents or the new, and two writers of one file at once each leave a whole one. Files are readable by the owner alone.
/// </summary>
public static class AtomicFile
{
    private const string DraftExtension = ".part";

    /// <summary>A draft this old was left by a process that was killed while it wrote; no write takes nearly so long.</summary>
    private static readonly TimeSpan Abandoned = TimeSpan.FromHours(1);

    private static readonly SearchValues<char> Hex = SearchValues.Create("0123456789abcdef");

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>. With <paramref name="toDisk"/> it returns only once they
    /// are on the disk, which saved state needs and a cache can do without.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool toDisk = true)
    {
        using var draft = Draft.Open(path);
        draft.Stream.Write(bytes);
        draft.Commit(toDisk);
    }

    /// <summary>As <see cref="Write(string, ReadOnlySpan{byte}, bool)"/>, with the contents written by <paramref name="fill"/>.</summary>
    public static void Write(string path, Action<Stream> fill, bool toDisk = true)
    {
        using var draft = Draft.Open(path);
        fill(draft.Stream);
        draft.Commit(toDisk);
    }

    /// <summary>Removes the drafts in <paramref name="folder"/> that were left by a killed process, and nothing else.</summary>
    public static void RemoveAbandonedDrafts(string folder)
    {
        try
        {
            var before = DateTime.UtcNow - Abandoned;
            foreach (var file in Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*" + DraftExtension) : [])
            {
                if (IsDraft(Path.GetFileName(file)) && File.GetLastWriteTimeUtc(file) < before)
                    File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What is left is removed another time.
        }
    }

    /// <summary>Whether a file's name is that of a draft: the file's own name, a unique part, and the draft's extension.</summary>
    internal static bool IsDraft(string name)
    {
        if (!name.EndsWith(DraftExtension, StringComparison.Ordinal))
            return false;

        var stem = name.AsSpan()[..^DraftExtension.Length];
        var unique = stem.LastIndexOf('.') is var dot and > 0 ? stem[(dot + 1)..] : [];
        return unique.Length == 32 && !unique.ContainsAnyExcept(Hex);
    }

    private sealed class Draft : IDisposable
    {
        private readonly string path;
        private readonly string name;
        private bool moved;

        private Draft(string path)
        {
            this.path = path;
            name = $"{path}.{Guid.NewGuid():N}{DraftExtension}";
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Stream = new FileStream(name, options);
        }

        public FileStream Stream { get; }

        public static Draft Open(string path)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return new Draft(path);
        }

        public void Commit(bool toDisk)
        {
            Stream.Flush(flushToDisk: toDisk);
            Stream.Dispose();
            File.Move(name, path, overwrite: true);
            moved = true;
        }

        public void Dispose()
        {
            Stream.Dispose();
            if (moved)
                return;

            try
            {
                File.Delete(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for the next tidy of its folder.
            }
        }
    }
}
