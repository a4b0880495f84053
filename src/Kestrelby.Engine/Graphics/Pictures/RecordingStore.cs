using System.Buffers.Binary;
using System.Security.Cryptography;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>
/// Keeps the recordings of vector art in a cache folder, so that a later launch reads a picture's drawing back instead
/// of parsing its text, which leaves hundreds of kilobytes of garbage for each picture. An entry is named after a hash
/// of the engine's build and of the picture's text, and carries a checksum of its recording: one that does not match is
/// never handed to Skia, and the picture is parsed and kept again.
/// </summary>
internal sealed class RecordingStore(string folder)
{
    public const string Extension = ".recording";

    private const uint Magic = 0x4B52_4543;
    private const int HashBytes = 32;
    private const int HeaderBytes = 4 + HashBytes + 8 + HashBytes;

    private static readonly byte[] Build = typeof(RecordingStore).Assembly.ManifestModule.ModuleVersionId.ToByteArray();

    /// <summary>The folder of this build's entries: no later build reads them, so each update would otherwise add its own.</summary>
    private static readonly string BuildFolder = Convert.ToHexStringLower(Build.AsSpan(0, 8));

    private static volatile RecordingStore? current;

    private readonly HashSet<Task> writing = [];
    private readonly Lock gate = new();
    private bool closed;

    /// <summary>Where the pictures made from now on keep their recordings: the running game's profile; none keeps nothing.</summary>
    public static RecordingStore? Current
    {
        get => current;
        set => current = value;
    }

    /// <summary>
    /// This build's store under <paramref name="root"/>; what earlier builds kept there, and the drafts of a launch that was
    /// killed as it wrote, are removed on another thread.
    /// </summary>
    public static RecordingStore Open(string root)
    {
        var folder = Path.Combine(root, BuildFolder);
        _ = Task.Run(() =>
        {
            RemoveOtherBuilds(root, BuildFolder);
            AtomicFile.RemoveAbandonedDrafts(folder);
        });
        return new RecordingStore(folder);
    }

    /// <summary>Removes the folders of other builds under <paramref name="root"/>, and nothing that is not one.</summary>
    internal static void RemoveOtherBuilds(string root, string keep)
    {
        try
        {
            foreach (var other in Directory.Exists(root) ? Directory.GetDirectories(root) : [])
            {
                var name = Path.GetFileName(other);
                if (name != keep && name.Length == keep.Length && name.All(char.IsAsciiHexDigitLower))
                    Directory.Delete(other, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What is left is removed at a later launch.
        }
    }

    /// <summary>Of the engine's build and of the text; what an entry is named after and must carry.</summary>
    public static byte[] KeyOf(SvgText text)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Build);
        hash.AppendData(text.Bytes);
        return hash.GetHashAndReset();
    }

    /// <summary>
    /// The recording kept under that key, if there is one and it is whole; anything else is left to be rebuilt. It touches
    /// nothing of the engine's, since it runs wherever the picture is first painted.
    /// </summary>
    public SKPicture? Read(byte[] key)
    {
        var path = PathOf(key);
        if (!File.Exists(path))
            return null;

        try
        {
            using var data = SKData.Create(path);
            if (data is null || Payload(data.AsSpan(), key) is not { } payload)
                return null;

            var (start, length) = payload.GetOffsetAndLength((int)data.Size);
            using var recording = data.Subset((ulong)start, (ulong)length);
            return SKPicture.Deserialize(recording);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes a recording under its key on another thread; a failure costs only a slower launch next time.</summary>
    public Task Keep(byte[] key, SKPicture picture)
    {
        var path = PathOf(key);
        lock (gate)
        {
            if (closed)
                return Task.CompletedTask;

            var data = picture.Serialize();
            var write = Task.Run(() =>
            {
                using (data)
                    Write(path, key, data);
            });
            writing.Add(write);
            _ = write.ContinueWith(done => { lock (gate) writing.Remove(done); }, TaskScheduler.Default);
            return write;
        }
    }

    /// <summary>Finishes the writes under way and takes no more, so that the folder can be let go.</summary>
    public void Close()
    {
        Task[] pending;
        lock (gate)
        {
            closed = true;
            pending = [.. writing];
        }

        Task.WaitAll(pending);
        Interlocked.CompareExchange(ref current, null, this);
    }

    /// <summary>Where the recording sits in an entry's bytes, if they are of that key and their checksum holds.</summary>
    internal static Range? Payload(ReadOnlySpan<byte> entry, ReadOnlySpan<byte> key)
    {
        if (entry.Length < HeaderBytes || BinaryPrimitives.ReadUInt32LittleEndian(entry) != Magic
            || !entry.Slice(4, HashBytes).SequenceEqual(key))
            return null;

        var length = BinaryPrimitives.ReadInt64LittleEndian(entry[(4 + HashBytes)..]);
        if (length <= 0 || length != entry.Length - HeaderBytes)
            return null;

        var payload = entry[HeaderBytes..];
        Span<byte> sum = stackalloc byte[HashBytes];
        SHA256.HashData(payload, sum);
        return sum.SequenceEqual(entry.Slice(4 + HashBytes + 8, HashBytes)) ? HeaderBytes.. : null;
    }

    internal string PathOf(byte[] key) => Path.Combine(folder, Convert.ToHexStringLower(key.AsSpan(0, 16)) + Extension);

    private static void Write(string path, byte[] key, SKData recording)
    {
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        key.CopyTo(header, 4);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(4 + HashBytes), recording.AsSpan().Length);
        SHA256.HashData(recording.AsSpan(), header.AsSpan(4 + HashBytes + 8));

        try
        {
            AtomicFile.Write(path, file =>
            {
                file.Write(header);
                file.Write(recording.AsSpan());
            }, toDisk: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk costs only a slower launch next time.
        }
    }
}
