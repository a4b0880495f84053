using System.Text.Json;

namespace Kestrelby.Engine.Bundles;

/// <summary>The list of the bundles that a host offers, with the version and the dependencies of each.</summary>
public sealed class BundleManifest
{
    /// <summary>The name under which the manifest is loaded from its own bundle.</summary>
    public const string AssetName = "AssetBundleManifest";

    private readonly OrderedDictionary<string, Entry> entries = [];

    public BundleManifest(IEnumerable<Entry> bundles)
    {
        foreach (var entry in bundles)
            entries[entry.Name] = entry;
        WithVariants = [.. entries.Keys.Where(name => BundleName.Variant(name) is not null)];
    }

    public IReadOnlyCollection<string> Names => entries.Keys;

    public IReadOnlyList<string> WithVariants { get; }

    public BundleHash? HashOf(string name) => entries.GetValueOrDefault(name)?.Hash;

    /// <summary>Direct and indirect dependencies, nearest first and each once; bundles may depend on one another.</summary>
    public string[] AllDependenciesOf(string name)
    {
        List<string> found = [name];
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. (entries.GetValueOrDefault(found[i])?.Dependencies ?? []).Except(found)]);
        return [.. found.Skip(1)];
    }

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartArray();
            foreach (var entry in entries.Values)
                Write(json, entry);
            json.WriteEndArray();
        }

        return bytes.ToArray();
    }

    /// <summary>Null when the bytes are not a manifest, or name a bundle that could escape its folder.</summary>
    public static BundleManifest? Parse(byte[] bytes)
    {
        try
        {
            using var json = JsonDocument.Parse(bytes);
            return new BundleManifest(json.RootElement.EnumerateArray().Select(Read));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }

    private static void Write(Utf8JsonWriter json, Entry entry)
    {
        json.WriteStartObject();
        json.WriteString("name", entry.Name);
        json.WriteString("hash", entry.Hash.ToString());
        json.WriteStartArray("dependencies");
        foreach (var dependency in entry.Dependencies)
            json.WriteStringValue(dependency);
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static Entry Read(JsonElement entry) => new(
        ReadName(entry.GetProperty("name")),
        BundleHash.TryParse(entry.GetProperty("hash").GetString(), out var hash) ? hash : throw new JsonException(),
        [.. entry.GetProperty("dependencies").EnumerateArray().Select(ReadName)]);

    private static string ReadName(JsonElement element) =>
        element.GetString() is { } name && BundleName.IsSafe(name) ? name : throw new JsonException();

    /// <summary>One bundle, under its full name with any variant.</summary>
    public sealed record Entry(string Name, BundleHash Hash, IReadOnlyList<string> Dependencies);
}
