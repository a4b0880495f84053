/*
 * Wraps one YAML mapping and turns its fields into checked values, reporting a bad one as a fault
 * at its place in the file. ContentReader starts with the root of a file, and Section and List
 * call Read again for nested blocks. Read hands a fresh entry to the caller's function and
 * afterwards compares the block's keys with those asked for, so a misspelt field stops the load.
 * Uniqueness checks and the record of translations go through the shared ContentReader, and so
 * span the files it reads.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Kestrelby.GameServer.Content;

/// <summary>A block of fields, in which a field with no fallback is required and an unread one is a fault.</summary>
internal sealed class ContentEntry
{
    private const int MaxNumber = 1_000_000;

    private readonly ContentReader reader;
    private readonly YamlFile file;
    private readonly YamlMappingNode map;
    /// <summary>
    /// Filled by Node alone. Has does not add to it, so a field that is only tested for is still
    /// reported as unknown.
    /// </summary>
    private readonly HashSet<string> asked = [];

    private ContentEntry(ContentReader reader, YamlFile file, YamlMappingNode map) =>
        (this.reader, this.file, this.map) = (reader, file, map);

    public ContentPlace Source => file.PlaceOf(map);

    public IEnumerable<string> Keys => map.Children.Keys.Select(file.Text);

    public static T Read<T>(ContentReader reader, YamlFile file, YamlNode node, Func<ContentEntry, T> read)
    {
        var entry = new ContentEntry(reader, file, file.Map(node));
        var value = read(entry);
        // This must wait until the function has run, since only then are the keys it wanted known.
        // A lazy sequence returned from it would read its fields too late for this check.
        return entry.map.Children.Keys.FirstOrDefault(key => !entry.asked.Contains(file.Text(key))) is { } unknown
            ? throw file.Fault(unknown, $"unknown field '{unknown}'")
            : value;
    }

    public bool Has(string key) => map.Children.ContainsKey(key);

    public YamlNode Node(string key)
    {
        asked.Add(key);
        return Has(key) ? map[key] : throw file.Fault(map, $"'{key}' is missing");
    }

    /// <summary>
    /// Points at the field if it is present, otherwise at the block that lacks it.
    /// </summary>
    public BrokenContentException Fault(string key, string reason) => file.Fault(Has(key) ? map[key] : map, reason);

    public string Text(string key, string? fallback = null) => fallback is null || Has(key) ? file.Text(Node(key)) : fallback;

    /// <summary>
    /// The range applies to a written number only; a fallback is returned unchecked. Negative
    /// numbers are refused unless the caller lowers min.
    /// </summary>
    public int Number(string key, int? fallback = null, int min = 0, int max = MaxNumber) =>
        fallback is null || Has(key) ? ToNumber(Node(key), min, max) : fallback.Value;

    public IReadOnlyList<int> Numbers(string key) => Items(key, node => ToNumber(node, 0, MaxNumber));

    public double Real(string key, double fallback) => Has(key) ? ToReal(Node(key)) : fallback;

    /// <summary>
    /// A missing field without a fallback becomes an empty list, which then fails the count unless
    /// zero numbers are wanted. The length of a fallback is not checked.
    /// </summary>
    public IReadOnlyList<double> Reals(string key, int count, IReadOnlyList<double>? fallback = null) =>
        fallback is not null && !Has(key) ? fallback
        : Items(key, ToReal) is var reals && reals.Count == count ? reals
        : throw Fault(key, $"'{key}' takes {count} numbers");

    /// <summary>
    /// A missing flag is false. Case does not matter, so "True" is accepted, but "yes" is a fault.
    /// </summary>
    public bool Flag(string key) =>
        bool.TryParse(Text(key, "false"), out var flag) ? flag : throw Fault(key, $"'{key}' is true or false");

    /// <summary>A number by which saved progress knows this entry.</summary>
    public int Id(string kind, string key = "id")
    {
        var id = Number(key, min: 1);
        // The parsed number is registered, not the written text, so 7 and 007 count as the same
        // id.
        Unique(kind, key, id.ToString(CultureInfo.InvariantCulture));
        return id;
    }

    public string UniqueText(string kind, string key) => Unique(kind, key, Text(key));

    public string Picture(string key) =>
        Text(key) is var picture && reader.HasPicture(picture) ? picture : throw Fault(key, $"there is no picture '{picture}'");

    /// <summary>
    /// A fallback is wrapped in a node of its own, so it takes the same path as a written text and
    /// becomes the English one.
    /// </summary>
    public Translated<string> Phrase(string key, string? fallback = null) =>
        Translate(key, fallback is null || Has(key) ? Node(key) : new YamlScalarNode(fallback), file.Text);

    public Translated<IReadOnlyList<string>> Lines(string key) => Translate<IReadOnlyList<string>>(
        key, Has(key) ? Node(key) : new YamlSequenceNode(), node => [.. file.List(node).Select(file.Text)]);

    public T Section<T>(string key, Func<ContentEntry, T> read) => Read(reader, file, Node(key), read);

    /// <summary>A list that is left out is empty.</summary>
    public IReadOnlyList<T> List<T>(string key, Func<ContentEntry, T> read) => Items(key, node => Read(reader, file, node, read));

    private IReadOnlyList<T> Items<T>(string key, Func<YamlNode, T> read) =>
        Has(key) ? [.. file.List(Node(key)).Select(read)] : [];

    /// <summary>
    /// Uniqueness is per kind: an id 1 may occur once as a language and once as something else.
    /// </summary>
    private string Unique(string kind, string key, string value) =>
        reader.IsFirstUse(kind, value) ? value : throw Fault(key, $"{kind} '{value}' is used twice");

    private int ToNumber(YamlNode node, int min, int max) =>
        int.TryParse(file.Text(node), CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw file.Fault(node, $"expected a whole number from {min} to {max}");

    private double ToReal(YamlNode node) =>
        double.TryParse(file.Text(node), NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real)
            ? real
            : throw file.Fault(node, "expected a number");

    private Translated<T> Translate<T>(string key, YamlNode node, Func<YamlNode, T> read)
    {
        // A text without a language map counts as English, so "Hello" is handled as { en: Hello }.
        var languages = node as YamlMappingNode ?? new YamlMappingNode { { Language.FallbackCode, node } };
        // Only texts really written in the file are recorded for the missing translation report; a
        // fallback has no place there to point to.
        if (Has(key))
            reader.Translations.Add((file.PlaceOf(node), key, [.. languages.Children.Keys.Select(file.Text)]));
        // An unquoted "Note: hello" is parsed as a map with the key "Note", so it ends up here
        // without "en" and is refused.
        return languages.Children.ContainsKey(Language.FallbackCode)
            ? new Translated<T>(languages.ToDictionary(pair => file.Text(pair.Key), pair => read(pair.Value)))
            : throw file.Fault(node, $"a translated text needs '{Language.FallbackCode}' (quote a text that holds a colon)");
    }
}
