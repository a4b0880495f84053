namespace Kestrelby.GameServer.Content;

/// <summary>Opens the files of one content folder, and remembers the ids met so that none is used twice.</summary>
internal sealed class ContentReader(string root)
{
    private readonly HashSet<(string Kind, string Id)> ids = [];

    /// <summary>Where each translatable text is written, and in which languages.</summary>
    public List<(ContentPlace Place, string Field, IEnumerable<string> Codes)> Translations { get; } = [];

    public T Required<T>(string file, Func<ContentEntry, T> read)
    {
        var path = Path.Combine(root, file);
        if (!File.Exists(path))
            throw new BrokenContentException(new ContentPlace(path, 1), "the file is missing");

        var yaml = new YamlFile(path);
        return ContentEntry.Read(this, yaml, yaml.Root, read);
    }

    public T Optional<T>(string file, Func<ContentEntry, T> read, T whenMissing) =>
        File.Exists(Path.Combine(root, file)) ? Required(file, read) : whenMissing;

    /// <summary>Reads every file of a folder, in the order of their names.</summary>
    public IReadOnlyList<T> Each<T>(string folder, Func<ContentEntry, T> read)
    {
        var directory = new DirectoryInfo(Path.Combine(root, folder));
        var names = directory.Exists ? directory.GetFiles("*.yaml").Select(file => file.Name) : [];
        return [.. names.Order(StringComparer.Ordinal).Select(name => Required(Path.Combine(folder, name), read))];
    }

    public bool HasPicture(string picture) => File.Exists(Path.Combine(root, ServerContent.PictureFolder, picture));

    public bool IsFirstUse(string kind, string id) => ids.Add((kind, id));
}
