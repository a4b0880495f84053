namespace Kestrelby.Engine.Localisation;

/// <summary>Translates terms into the player's language.</summary>
public static class Terms
{
    /// <summary>The code of the language that the game starts in, and that stands in for a missing translation.</summary>
    public const string DefaultLanguageCode = "en";

    /// <summary>Raised when the language changes or a source is added, so that texts on screen can follow.</summary>
    public static event Action Changed
    {
        add => Book.Changed += value;
        remove => Book.Changed -= value;
    }

    /// <summary>Counts the raisings of <see cref="Changed"/>, for those who would rather compare than listen.</summary>
    public static int Revision => Book.Revision;

    /// <summary>Such as "en". The choice is kept in the preferences; a code with no texts is refused with an error.</summary>
    public static string LanguageCode
    {
        get => Book.LanguageCode;
        set => Book.LanguageCode = value;
    }

    /// <summary>The language's name in English, such as "German".</summary>
    public static string Language
    {
        get => Book.NameOf(LanguageCode);
        set => LanguageCode = LanguageCodes.FirstOrDefault(code => Book.NameOf(code) == value) ?? value;
    }

    public static IEnumerable<string> LanguageCodes => Book.LanguageCodes;

    public static bool IsRightToLeft => RightToLeft.Uses(LanguageCode);

    private static TermBook Book => Runtime.Current.Terms;

    /// <summary>The translation. A term that is missing is logged as an error, and gives empty text.</summary>
    public static string Get(string term)
    {
        if (Book.Lookup(LanguageCode, term) is null)
            Log.Error($"There is no term '{term}' in text/{LanguageCode}");
        return Find(term) ?? "";
    }

    /// <summary>The translation of a term that may well be absent.</summary>
    public static string? Find(string term) => Book.Lookup(LanguageCode, term) is { } text
        ? IsRightToLeft ? RightToLeft.ForDisplay(text) : text
        : Book.Lookup(DefaultLanguageCode, term);

    /// <summary>The term's text in each language that has it.</summary>
    public static IEnumerable<string> InEveryLanguage(string term) =>
        LanguageCodes.Select(code => Book.Lookup(code, term)).OfType<string>();

    /// <summary>The full names of the terms called "CATEGORY/...", in the order they were written.</summary>
    public static List<string> InCategory(string category) =>
        [.. Book.TermsOf(LanguageCode).Where(term => term.StartsWith(category + "/", StringComparison.Ordinal))];

    /// <summary>The built-in asset that the term's translation names; null when either is absent.</summary>
    public static T? FindAsset<T>(string term)
        where T : class, IAsset<T> =>
        (Book.Lookup(LanguageCode, term) ?? Book.Lookup(DefaultLanguageCode, term)) is { } name ? Assets.Find<T>(name) : null;

    /// <summary>Adds the terms of a source; where two sources define one term, the earlier holds.</summary>
    public static void AddSource(TermSource source) => Book.Add(source);
}
