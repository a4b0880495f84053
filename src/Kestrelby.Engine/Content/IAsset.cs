namespace Kestrelby.Engine.Content;

/// <summary>A type that is loaded from one content file, once, and shared by all who name it.</summary>
public interface IAsset<TSelf>
    where TSelf : class, IAsset<TSelf>
{
    static abstract AssetKind Kind { get; }

    static abstract TSelf Load(AssetFile file);
}

/// <summary>Where files of one kind lie: in the folder "art", "art/ui/coin.svg" has the name "ui/coin".</summary>
public sealed record AssetKind(string Folder, params string[] Extensions)
{
    /// <summary>Whether sub-folders only sort the files, and are no part of a name.</summary>
    public bool NamedByFileAlone { get; init; }

    /// <summary>The name of the asset in the file at <paramref name="path"/>; null for a file of another kind.</summary>
    public string? NameOf(string path)
    {
        var extension = Array.Find(Extensions, ending => path.EndsWith(ending, StringComparison.Ordinal));
        if (extension is null || !path.StartsWith(Folder + "/", StringComparison.Ordinal))
            return null;

        var name = path[(Folder.Length + 1)..^extension.Length];
        return NamedByFileAlone ? Path.GetFileName(name) : name;
    }
}
