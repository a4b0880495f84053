using System.Diagnostics.CodeAnalysis;

namespace Kestrelby.Engine.Content;

/// <summary>A piece of a YAML file that remembers where it was written: a scalar, a list, a map or nothing.</summary>
public sealed class ContentNode
{
    private readonly object? value;

    internal ContentNode(AssetFile file, int line, object? value) => (File, Line, this.value) = (file, line, value);

    public AssetFile File { get; }

    public int Line { get; }

    /// <summary>Nothing, <c>~</c> or <c>null</c> was written.</summary>
    public bool IsNull => value is null;

    public bool IsScalar => value is string;

    public bool IsList => value is List<ContentNode>;

    public bool IsMap => value is OrderedDictionary<string, ContentNode>;

    public string Text => value as string ?? throw Error(
        IsNull ? "a value is missing (text that starts with # needs quotes)" : "a single value is expected here");

    public IReadOnlyList<ContentNode> Items => IsNull ? [] : value as List<ContentNode> ?? throw Error("a list is expected here");

    /// <summary>The keys and values of a map, as they were ordered.</summary>
    public IReadOnlyDictionary<string, ContentNode> Entries => value switch
    {
        OrderedDictionary<string, ContentNode> entries => entries,
        null => new OrderedDictionary<string, ContentNode>(),
        _ => throw Error("keys with values are expected here"),
    };

    /// <summary>The items of a list, or this node as the only one.</summary>
    public IReadOnlyList<ContentNode> OneOrMany => IsList || IsNull ? Items : [this];

    public bool TryGet(string key, [NotNullWhen(true)] out ContentNode? node) => Entries.TryGetValue(key, out node);

    public ContentException Error(string reason) => File.Error(reason, Line);

    /// <summary>A scalar that counts as written where this node is.</summary>
    public ContentNode WithText(string text) => new(File, Line, text);

    /// <summary>This map without the given keys.</summary>
    public ContentNode Without(params string[] keys) =>
        new(File, Line, new OrderedDictionary<string, ContentNode>(Entries.Where(entry => !keys.Contains(entry.Key))));

    /// <summary>A copy with each scalar in it, at any depth, exchanged for what <paramref name="replace"/> gives.</summary>
    internal ContentNode WithScalars(Func<ContentNode, ContentNode> replace) => value switch
    {
        string => replace(this),
        List<ContentNode> items => new(File, Line, items.ConvertAll(item => item.WithScalars(replace))),
        OrderedDictionary<string, ContentNode> entries => new(File, Line, new OrderedDictionary<string, ContentNode>(
            entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.WithScalars(replace))))),
        _ => this,
    };

    /// <summary>Lays <paramref name="top"/> over this node: maps merge key by key, anything else is replaced.</summary>
    public ContentNode OverlaidBy(ContentNode top)
    {
        if (!IsMap || !top.IsMap)
            return top;

        var merged = new OrderedDictionary<string, ContentNode>(Entries);
        foreach (var (key, node) in top.Entries)
            merged[key] = merged.TryGetValue(key, out var below) ? below.OverlaidBy(node) : node;
        return new ContentNode(top.File, top.Line, merged);
    }
}
