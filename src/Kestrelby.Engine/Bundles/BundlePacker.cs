using System.Collections.Concurrent;
using System.Text;

namespace Kestrelby.Engine.Bundles;

/// <summary>Packs the bundles of a content folder into the files that a host serves. It needs no running game.</summary>
public static class BundlePacker
{
    /// <summary>The name of both the output's folder and the manifest in it.</summary>
    public const string Platform = "Linux";

    /// <summary>Zips only what has changed since the last time, and returns the names of those bundles.</summary>
    /// <exception cref="ContentException">A bundle's description is wrong.</exception>
    public static IReadOnlyList<string> Pack(string contentFolder, string outputFolder)
    {
        var bundles = BundleFolder.FindAll(contentFolder);
        var served = Path.GetFullPath(Path.Combine(outputFolder, Platform));
        var stamps = Path.GetFullPath(Path.Combine(outputFolder, ".stamps"));
        RemoveOthers(served, bundles.SelectMany(bundle => bundle.Names).Append(Platform));
        RemoveOthers(stamps, bundles.Select(bundle => bundle.Name));

        var packed = new ConcurrentDictionary<BundleFolder, (BundleHash Hash, bool Zipped)>();
        try
        {
            Parallel.ForEach(bundles, bundle => packed[bundle] = Refresh(bundle, served, Path.Combine(stamps, bundle.Name)));
        }
        catch (AggregateException exception) when (exception.InnerException is IOException or UnauthorizedAccessException)
        {
            throw new IOException(exception.InnerException.Message, exception);
        }

        var manifest = new BundleManifest(
            from bundle in bundles
            from name in bundle.Names
            select new BundleManifest.Entry(name, packed[bundle].Hash, [.. bundle.Dependencies.Select(other => other.Names[0])]));
        AtomicFile.Write(Path.Combine(served, Platform), manifest.ToBytes(), toDisk: false);
        return [.. bundles.Where(bundle => packed[bundle].Zipped).Select(bundle => bundle.Name)];
    }

    private static (BundleHash Hash, bool Zipped) Refresh(BundleFolder bundle, string served, string stampFile)
    {
        string[] files = [.. bundle.Source.Paths.Order(StringComparer.Ordinal)];
        string[] outputs = [.. bundle.Names.Select(name => Path.Combine(served, name))];
        var inputs = Describe(files.Select(file => Path.Combine(bundle.Folder, file)));
        if (File.Exists(stampFile) && File.ReadAllLines(stampFile) is [var stamp, var known]
            && stamp == Stamp() && BundleHash.TryParse(known, out var hash))
        {
            return (hash, false);
        }

        var bytes = BundleArchive.Write(bundle.Folder, files);
        foreach (var output in outputs)
            AtomicFile.Write(output, bytes, toDisk: false);
        hash = BundleHash.Of(bytes);
        AtomicFile.Write(stampFile, Encoding.UTF8.GetBytes($"{Stamp()}\n{hash}\n"), toDisk: false);
        return (hash, true);

        // The outputs are part of the stamp, so one that was lost or touched is made again.
        string Stamp() => BundleHash.Of(Encoding.UTF8.GetBytes(inputs + Describe(outputs))).ToString();
    }

    private static string Describe(IEnumerable<string> paths) => string.Concat(
        from path in paths
        let file = new FileInfo(path)
        where file.Exists
        select $"{file.FullName}|{file.Length}|{file.LastWriteTimeUtc.Ticks}\n");

    // Empty folders go too, since a new bundle may want the name of one.
    private static void RemoveOthers(string folder, IEnumerable<string> names)
    {
        Directory.CreateDirectory(folder);
        var wanted = names.Select(name => Path.GetFullPath(Path.Combine(folder, name)));
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Except(wanted))
            File.Delete(file);
        foreach (var inner in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories).OrderBy(path => -path.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(inner).Any())
                Directory.Delete(inner);
        }
    }
}
