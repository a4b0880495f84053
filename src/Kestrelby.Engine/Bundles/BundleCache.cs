namespace Kestrelby.Engine.Bundles;

/// <summary>Keeps the last downloaded version of each bundle on disk. It blocks, so it is used off the frame loop.</summary>
internal sealed class BundleCache(string folder)
{
    /// <summary>Null when that version is not there or has been damaged.</summary>
    public byte[]? Read(string name, BundleHash hash)
    {
        try
        {
            var path = PathOf(name, hash);
            return File.Exists(path) && File.ReadAllBytes(path) is var bytes && BundleHash.Of(bytes) == hash ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Replaces any older version, and any draft of one that a killed process left.</summary>
    public void Write(string name, BundleHash hash, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var older in Directory.GetFiles(folder, Prefix(name) + "*"))
                File.Delete(older);
            AtomicFile.Write(PathOf(name, hash), bytes, toDisk: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk only costs another download next time.
        }
    }

    private string PathOf(string name, BundleHash hash) => Path.Combine(folder, Prefix(name) + hash);

    // Variants with the same bytes share a file, and the flat name cannot leave the folder.
    private static string Prefix(string name) => BundleName.Base(name).Replace('/', '+') + "@";
}
