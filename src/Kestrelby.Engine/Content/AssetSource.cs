namespace Kestrelby.Engine.Content;

/// <summary>A tree of content files: the built-in folder or a bundle. Each asset is loaded once and then shared.</summary>
public abstract class AssetSource
{
    private readonly Dictionary<Type, Dictionary<string, AssetFile>> filesByType = [];
    private readonly Dictionary<(Type, string), object?> loaded = [];

    // Files parsed on another thread before anything asked for them, by path; each is handed out once.
    private readonly Dictionary<string, ContentNode> parsedAhead = [];
    private readonly HashSet<string> parsed = [];

    /// <summary>Where a developer finds these files, for messages.</summary>
    public abstract string Location { get; }

    /// <summary>Every file, by its path within the source, with forward slashes.</summary>
    public abstract IReadOnlyCollection<string> Paths { get; }

    /// <summary>Where names that this source lacks are looked up next: a bundle's dependencies and the built-in content.</summary>
    public IReadOnlyList<AssetSource> Fallbacks { get; set; } = [];

    public abstract byte[] ReadBytes(string path);

    /// <summary>The asset of that name, here or in a fallback. Throws when it is missing or broken.</summary>
    public T Load<T>(string name)
        where T : class, IAsset<T> => Find<T>(name) ?? throw new ContentException($"{Location}: {Missing<T>(name)}");

    /// <summary>The asset of that name, here or in a fallback; null when it is missing. Throws when it is broken.</summary>
    public T? Find<T>(string name)
        where T : class, IAsset<T> => Locate<T>(name.TrimStart('/')) is { } file ? file.Source.LoadOwn<T>(file) : null;

    public bool Has<T>(string name)
        where T : class, IAsset<T> => Locate<T>(name.TrimStart('/')) is not null;

    /// <summary>This source's own files of one kind, by name.</summary>
    public IReadOnlyDictionary<string, AssetFile> Files<T>()
        where T : class, IAsset<T>
    {
        if (filesByType.TryGetValue(typeof(T), out var known))
            return known;

        var files = new Dictionary<string, AssetFile>();
        foreach (var path in Paths.Order(StringComparer.Ordinal))
        {
            if (T.Kind.NameOf(path) is { } name && !files.TryAdd(name, new AssetFile(this, path, name)))
                throw files[name].Error($"{path} has the same name");
        }

        return filesByType[typeof(T)] = files;
    }

    /// <summary>
    /// Parses the text files of this source, and of the bundles that it depends on, on other threads, and reads the models
    /// that an earlier launch kept for them, so that a load soon after does not wait for that. A file that does not parse
    /// is left for its load, which tells why. Once they are read, the objects of <paramref name="scene"/>, when one is
    /// named, are built over the following frames, unseen, for its next load to take.
    /// </summary>
    public void ReadAhead(string? scene = null)
    {
        AssetSource[] sources = [this, .. Fallbacks.Where(fallback => fallback != Assets.BuiltIn && fallback != this)];
        var files = (
            from source in sources
            from path in source.Paths
            where path.EndsWith(".yaml", StringComparison.Ordinal) && !source.parsed.Contains(path)
                  && !source.parsedAhead.ContainsKey(path)
            select new AssetFile(source, path, NameOf(path))).ToArray();
        Background.Start(
            cancel => Task.FromResult(ParseAll(files, cancel)),
            parsed =>
            {
                foreach (var (file, node) in parsed.Where(each => !each.File.Source.parsed.Contains(each.File.Path)))
                    file.Source.parsedAhead.TryAdd(file.Path, node);
                if (scene is not null)
                    BuildAhead(scene);
            },
            onFailed: _ => { }); // A file that cannot be read now is read by its load, which tells why.
        if (Runtime.Running?.Models is { } models)
        {
            foreach (var source in sources)
                models.ReadAhead(source);
        }
    }

    private void BuildAhead(string scene)
    {
        try
        {
            if (Find<SceneFile>(scene) is { } file)
                Runtime.Current.Scenes.BuildAhead(file);
        }
        catch (ContentException)
        {
            // The load meets the same fault, and tells it.
        }
    }

    /// <summary>The file's content, from a parse done ahead if there is one.</summary>
    internal ContentNode Parse(AssetFile file)
    {
        parsed.Add(file.Path);
        return parsedAhead.Remove(file.Path, out var node) && node.File == file ? node : YamlParser.Parse(file);
    }

    internal static string Missing<T>(string name)
        where T : class, IAsset<T> => $"there is no {T.Kind.Folder}/{name}{T.Kind.Extensions[0]}";

    /// <summary>What an asset in that file is called, for most kinds; a parse under another name is not handed out.</summary>
    private static string NameOf(string path) => path[(path.IndexOf('/') + 1)..^".yaml".Length];

    private static List<(AssetFile File, ContentNode Node)> ParseAll(AssetFile[] files, CancellationToken cancel)
    {
        var parsed = new List<(AssetFile, ContentNode)>(files.Length);
        foreach (var file in files.TakeWhile(_ => !cancel.IsCancellationRequested))
        {
            try
            {
                parsed.Add((file, YamlParser.Parse(file)));
            }
            catch (ContentException)
            {
            }
        }

        return parsed;
    }

    private AssetFile? Locate<T>(string name)
        where T : class, IAsset<T>
    {
        var file = Files<T>().GetValueOrDefault(name);
        for (var i = 0; file is null && i < Fallbacks.Count; i++)
            file = Fallbacks[i].Locate<T>(name);
        return file;
    }

    private T LoadOwn<T>(AssetFile file)
        where T : class, IAsset<T>
    {
        var key = (typeof(T), file.Name);
        if (loaded.TryGetValue(key, out var known))
            return (T?)known ?? throw file.Error("it contains itself");

        loaded[key] = null;
        try
        {
            return (T)(loaded[key] = T.Load(file));
        }
        catch
        {
            loaded.Remove(key);
            throw;
        }
    }
}
