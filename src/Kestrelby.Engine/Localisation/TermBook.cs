/*
 * Looks up texts across an ordered list of sources and keeps the chosen language in the
 * preferences. Known checks a code against the sources, both for the saved choice and for a new
 * one. Changing the language or calling Add ends in Announce, which raises Revision and tells the
 * listeners.
 */
namespace Kestrelby.Engine.Localisation;

/// <summary>The term sources of one runtime, and the language chosen.</summary>
internal sealed class TermBook
{
    private const string LanguageKey = "LANGUAGE_CODE";
    private const string NameTerm = "LanguageName";

    private string? chosen;

    public event Action? Changed;

    public int Revision { get; private set; }

    public List<TermSource> Sources => field ??= [new TermSource(Assets.BuiltIn)];

    public IEnumerable<string> LanguageCodes => Sources.SelectMany(source => source.LanguageCodes).Distinct();

    public string LanguageCode
    {
        // Settled on first read and then kept. A saved code that no source knows gives the
        // default, and the preference stays as it was.
        get => chosen ??= Known(Preferences.GetString(LanguageKey, "")) ?? Terms.DefaultLanguageCode;
        set
        {
            if (Known(value) is not { } code)
            {
                Log.Error($"There are no texts in the language '{value}'");
            }
            else if (code != LanguageCode)
            {
                // Set before Announce, so that listeners already read the new language.
                chosen = code;
                Preferences.SetString(LanguageKey, code);
                Preferences.Save();
                Announce();
            }
        }
    }

    public string NameOf(string code) => Lookup(code, NameTerm) ?? code;

    /// <summary>
    /// The first source with the term wins, so a source added later fills gaps but overrides
    /// nothing.
    /// </summary>
    public string? Lookup(string code, string term)
    {
        foreach (var source in Sources)
        {
            if (source.Of(code).TryGetValue(term, out var text))
                return text;
        }

        return null;
    }

    public IEnumerable<string> TermsOf(string code) => Sources.SelectMany(source => source.Of(code).Keys).Distinct();

    /// <summary>
    /// Adding to Sources directly would skip the announcement.
    /// </summary>
    public void Add(TermSource source)
    {
        Sources.Add(source);
        Announce();
    }

    /// <summary>
    /// Case is ignored, but the source's own spelling is returned: "EN" gives "en" if a source
    /// lists it so.
    /// </summary>
    private string? Known(string code) =>
        LanguageCodes.FirstOrDefault(known => known.Equals(code, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Revision rises first, so listeners see the new number. Each listener goes through Log.Guard
    /// separately, as a single call would stop at the first that throws.
    /// </summary>
    private void Announce()
    {
        Revision++;
        foreach (var listener in Changed?.GetInvocationList() ?? [])
            Log.Guard((Action)listener);
    }
}
