/*
 * Checks that a file is replaced as a whole: under many writers at once, when a write fails, and
 * when old drafts are cleared away. Each test works in a temporary folder of its own, which
 * Dispose deletes, and lists that folder at the end, so a draft left behind shows up as an extra
 * name.
 */
namespace Kestrelby.Engine.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrelby-atomic-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task WritersOfOneFileAtOnceEachLeaveItWholeAndNoDraftBehind()
    {
        // The cache folder doesn't exist yet, so the first write has to create it.
        var path = Path.Combine(folder.FullName, "cache", "shared.bin");
        // A writer fills all 64 KiB with its own number, 1 to 8. A mix of two writes then shows as
        // unequal bytes, and a partial one as a wrong length.
        const int Writers = 8, Bytes = 64 << 10;
        var torn = 0;
        using var stop = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                if (File.Exists(path) && File.ReadAllBytes(path) is var seen && (seen.Length != Bytes || seen.Any(b => b != seen[0])))
                    Interlocked.Increment(ref torn);
            }
        });

        Parallel.For(0, Writers, new ParallelOptions { MaxDegreeOfParallelism = Writers }, writer =>
        {
            var bytes = Enumerable.Repeat((byte)(writer + 1), Bytes).ToArray();
            for (var round = 0; round < 40; round++)
            {
                // Alternates the two overloads, so writes from bytes and from a stream also
                // compete with each other.
                if (round % 2 == 0)
                    AtomicFile.Write(path, bytes, toDisk: false);
                else
                    AtomicFile.Write(path, stream => stream.Write(bytes), toDisk: false);
            }
        });
        stop.Cancel();
        // Awaiting rethrows whatever a read threw and makes sure the reader has stopped counting
        // before torn is checked.
        await reader;

        Assert.Equal(0, torn);
        var last = File.ReadAllBytes(path);
        Assert.Equal(Bytes, last.Length);
        // Any writer may be last, so just the range is known.
        Assert.InRange(last[0], 1, Writers);
        Assert.Equal(["shared.bin"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("the contents cannot be made")]
    [InlineData("a folder stands in the file's place")]
    public void AWriteThatFailsLeavesWhatWasThereAndNoDraft(string failure)
    {
        var path = Path.Combine(folder.FullName, "kept.json");
        // A folder that isn't empty can't be replaced by a file, so this case fails after the
        // contents are complete, while the other fails halfway through them.
        if (failure.StartsWith("a folder", StringComparison.Ordinal))
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        else
            AtomicFile.Write(path, "old"u8);

        Assert.ThrowsAny<Exception>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half of the new"u8);
            if (failure.StartsWith("the contents", StringComparison.Ordinal))
                throw new IOException("the disk is full");
        }));

        Assert.Equal(["kept.json"], folder.GetFileSystemInfos().Select(found => found.Name));
        // False when a folder stands at the path, where there is no old text to compare.
        if (File.Exists(path))
            Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void OnlyDraftsLeftLongAgoAreRemoved()
    {
        // Format N gives 32 lowercase hex digits. The old files that stay each break one part of
        // the pattern: something after the ending, no id, no name before the id, capitals, or an
        // id too short.
        var unique = Guid.NewGuid().ToString("N");
        var (old, recent) = (DateTime.UtcNow.AddHours(-2), DateTime.UtcNow.AddMinutes(-5));
        (string Name, DateTime Written, bool Stays)[] files =
        [
            ($"preferences.json.{unique}.part", old, false),
            ($"a1b2.models.{unique}.part", old, false),
            ($"preferences.json.{unique}.part.spare", old, true),
            ($"device-id.{Guid.NewGuid():N}.part", recent, true),
            ("preferences.json", old, true),
            ("notes.part", old, true),
            ($"{unique}.part", old, true),
            ($"preferences.json.{unique.ToUpperInvariant()}.part", old, true),
            ("preferences.json.0123.part", old, true),
        ];
        foreach (var (name, written, _) in files)
        {
            var path = Path.Combine(folder.FullName, name);
            File.WriteAllText(path, name);
            // Must follow the write, which would set the time to now.
            File.SetLastWriteTimeUtc(path, written);
        }

        AtomicFile.RemoveAbandonedDrafts(folder.FullName);
        // A folder that doesn't exist must be passed over without a throw.
        AtomicFile.RemoveAbandonedDrafts(Path.Combine(folder.FullName, "missing"));

        Assert.Equal(
            files.Where(file => file.Stays).Select(file => file.Name).Order(StringComparer.Ordinal),
            folder.GetFiles().Select(found => found.Name).Order(StringComparer.Ordinal));
    }
}
