namespace Kestrelby.Engine.Content;

/// <summary>Values that are named once and used everywhere, such as the palette. An entry may be <c>like</c> another.</summary>
public sealed class StyleSheet : IAsset<StyleSheet>
{
    private const string LikeKey = "like";
    private const int LongestChain = 16;

    private readonly Dictionary<(Type, string), object?> values = [];
    private readonly ContentNode entries;

    private StyleSheet(ContentNode entries) => this.entries = entries;

    public static AssetKind Kind { get; } = new("styles", ".yaml");

    public IEnumerable<string> Names => entries.Entries.Keys;

    public static StyleSheet Load(AssetFile file) => new(file.Parse());

    public T Get<T>(string name, ContentNode? usedAt)
    {
        if (!values.TryGetValue((typeof(T), name), out var value))
            values[(typeof(T), name)] = value = Read<T>(Entry(name, usedAt));
        return (T)value!;
    }

    /// <summary>Reads a style's name, or a map of fields that may be <c>like</c> a named style.</summary>
    public T Get<T>(ContentNode node) => node.IsScalar ? Get<T>(node.Text, node) : Read<T>(node);

    private T Read<T>(ContentNode node) =>
        node.IsMap ? ContentReader.Plain.ReadFields<T>(Expand(node, 0)) : ContentReader.Plain.Read<T>(node);

    private ContentNode Expand(ContentNode node, int depth)
    {
        if (!node.TryGet(LikeKey, out var like))
            return node;

        return depth < LongestChain
            ? Expand(Entry(like.Text, like), depth + 1).OverlaidBy(node.Without(LikeKey))
            : throw like.Error("the style is like itself");
    }

    private ContentNode Entry(string name, ContentNode? usedAt) =>
        entries.TryGet(name, out var entry) ? entry : throw (usedAt ?? entries).Error($"{entries.File.Location} has no '{name}'");
}
