namespace Kestrelby.Engine.Content;

/// <summary>Content read straight from a folder, less its "bundles", which are sources of their own.</summary>
public sealed class FolderSource(string folder, string location = "content") : AssetSource
{
    private const string BundlesFolder = "bundles/";

    public override string Location => location;

    public override IReadOnlyCollection<string> Paths { get; } =
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Where(path => !path.StartsWith(BundlesFolder, StringComparison.Ordinal)),
    ];

    public override byte[] ReadBytes(string path) => File.ReadAllBytes(Path.Combine(folder, path));
}
