namespace Kestrelby.Engine.Localisation;

/// <summary>All the term files of the built-in content or of one bundle. A language is read when it is first needed.</summary>
public sealed class TermSource(AssetSource content)
{
    /// <summary>The name under which a bundle's terms are loaded from it.</summary>
    public const string AssetName = "Terms";

    private readonly Dictionary<string, OrderedDictionary<string, string>> languages = [];

    public IEnumerable<string> LanguageCodes => Files.Select(TermFile.LanguageOf).OfType<string>().Distinct();

    private IEnumerable<AssetFile> Files => content.Files<TermFile>().Values;

    internal OrderedDictionary<string, string> Of(string code)
    {
        if (languages.TryGetValue(code, out var terms))
            return terms;

        return languages[code] = Read(code);
    }

    /// <summary>The files of a language, less those too broken to read.</summary>
    internal IEnumerable<TermFile> FilesOf(string code, Action<string>? onBroken = null)
    {
        List<TermFile> readable = [];
        foreach (var file in Files.Where(file => TermFile.LanguageOf(file) == code))
        {
            try
            {
                readable.Add(content.Load<TermFile>(file.Name));
            }
            catch (ContentException exception)
            {
                onBroken?.Invoke(exception.Message);
            }
        }

        return readable;
    }

    private OrderedDictionary<string, string> Read(string code)
    {
        OrderedDictionary<string, string> terms = [];
        foreach (var (term, text) in FilesOf(code, message => Log.Error(message)).SelectMany(file => file.Entries))
            terms.TryAdd(term, text.Text);
        return terms;
    }
}
