using System.IO.Compression;

namespace Kestrelby.Engine.Bundles;

/// <summary>The bundle file format: a zip of content files whose bytes depend on nothing but those files.</summary>
internal static class BundleArchive
{
    private const long MaxUnpackedBytes = 256 * 1024 * 1024;
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Write(string folder, IEnumerable<string> paths)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var path in paths)
            {
                var entry = zip.CreateEntry(path, CompressionLevel.Fastest);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(File.ReadAllBytes(Path.Combine(folder, path)));
            }
        }

        return bytes.ToArray();
    }

    /// <summary>Unpacks into memory only, so no entry name ever becomes a path. Null when the bytes are not a bundle.</summary>
    public static Dictionary<string, byte[]>? Read(byte[] bytes)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
            Dictionary<string, byte[]> files = [];
            long room = MaxUnpackedBytes;
            foreach (var entry in zip.Entries)
            {
                if (entry.Length < 0 || (room -= entry.Length) < 0)
                    return null;
                using var stream = entry.Open();
                stream.ReadExactly(files[entry.FullName] = new byte[entry.Length]);
            }

            return files;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            return null;
        }
    }
}
