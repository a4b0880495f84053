namespace Kestrelby.Engine.Content;

/// <summary>
/// Content read straight from a folder, less its "bundles", which are sources of their own. Its paths are in the order of
/// their names, as a bundle's are, and not in whatever order the file system lists them, so that a folder's content reads
/// the same wherever it lies.
/// </summary>
public sealed class FolderSource(string folder, string location = "content") : AssetSource
{
    private const string BundlesFolder = "bundles/";

    public override string Location => location;

    public override IReadOnlyCollection<string> Paths { get; } =
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Where(path => !path.StartsWith(BundlesFolder, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];

    public override byte[] ReadBytes(string path) => File.ReadAllBytes(Path.Combine(folder, path));
}
