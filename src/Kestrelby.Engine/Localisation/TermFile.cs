/*
 * Reads a term file whole as it loads, so that a broken one fails there and TermSource can leave
 * it out. The folder in its name gives the language. Check then compares its terms with the files
 * before it and with the other languages.
 */
namespace Kestrelby.Engine.Localisation;

/// <summary>One of a language's files, "text/CODE/NAME.yaml": a flat map of terms to texts.</summary>
public sealed class TermFile : IAsset<TermFile>, ICheckable
{
    private readonly string language;

    private TermFile(AssetFile file)
    {
        language = LanguageOf(file) ?? throw file.Error("term files belong in a folder named by a language code");
        Entries = file.Parse().Entries;
        // Reads each text now, so that one that cannot be read fails the load, not a later lookup.
        foreach (var text in Entries.Values)
            _ = text.Text;
    }

    public static AssetKind Kind { get; } = new("text", ".yaml");

    internal IReadOnlyDictionary<string, ContentNode> Entries { get; }

    public static TermFile Load(AssetFile file) => new(file);

    public IEnumerable<string> Check()
    {
        var book = Runtime.Current.Terms;
        var earlier = book.Sources.SelectMany(source => source.FilesOf(language)).TakeWhile(file => file != this).ToList();
        var codes = book.LanguageCodes.ToList();
        foreach (var (term, text) in Entries)
        {
            // The first file to define a term is the one whose text lookups give.
            if (earlier.Find(file => file.Entries.ContainsKey(term))?.Entries[term] is { } first)
                yield return text.Error($"'{term}' is already defined at {first.File.Location}:{first.Line}").Message;
            foreach (var code in codes.Where(code => code != language && book.Lookup(code, term) is null))
                yield return text.Error($"'{term}' is missing from text/{code}").Message;
        }
    }

    /// <summary>
    /// "en/menu" gives "en"; "menu" and "/menu" give null.
    /// </summary>
    internal static string? LanguageOf(AssetFile file) => file.Name.IndexOf('/') is > 0 and var end ? file.Name[..end] : null;
}
