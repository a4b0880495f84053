namespace Kestrelby.Tools.Levels;

/// <summary>The hand-kept lists under <c>words/</c> from which the levels of one language are made.</summary>
public sealed record WordLists
{
    /// <summary>The answers of level 1, in the order the tutorial teaches them.</summary>
    public required IReadOnlyList<string> Opening { get; init; }

    /// <summary>Everyday words that may be asked for.</summary>
    public required IReadOnlyList<string> Answers { get; init; }

    /// <summary>Every word that counts as an extra word.</summary>
    public required IReadOnlyList<string> Fair { get; init; }

    /// <summary>Answers pleasant enough to build a level around.</summary>
    public IReadOnlyList<string> Wheels { get; init; } = [];

    /// <summary>The wheel words kept for each event set.</summary>
    public IReadOnlyList<(string Name, IReadOnlyList<string> Wheels)> Themes { get; init; } = [];

    public static string FolderOf(string contentRoot, string language) => Path.Combine(contentRoot, "words", language);

    public static WordLists Load(string contentRoot, string language)
    {
        var folder = FolderOf(contentRoot, language);
        var themes = Path.Combine(folder, "themes");
        var themeFiles = Directory.Exists(themes) ? Directory.GetFiles(themes, "*.txt") : [];
        return new WordLists
        {
            Opening = Read("opening.txt"),
            Answers = Read("answers.txt"),
            Fair = Read("fair.txt"),
            Wheels = Read("wheels.txt"),
            Themes =
            [
                .. themeFiles.Order(StringComparer.Ordinal)
                    .Select(file => (Path.GetFileNameWithoutExtension(file), Read(Path.GetRelativePath(folder, file)))),
            ],
        };

        IReadOnlyList<string> Read(string file) =>
            File.ReadAllText(Path.Combine(folder, file)).Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>Every fair word that the wheel of these answers spells and that is not one of them.</summary>
    public IReadOnlyList<string> ExtrasFor(IReadOnlyList<string> answers) =>
        [.. Fair.Where(Wheel.Of(answers).Spells).Except(answers)];
}
