/*
 * Holds the game's general settings, built by Read from one content block. Read refuses an empty
 * language list and a wrong number of daily rewards, so code that uses the settings can count on a
 * first language and a full week.
 */
namespace Kestrelby.GameServer.Content;

/// <summary>The numbers and lists of <c>server/settings.yaml</c>.</summary>
public sealed record GameSettings
{
    public const int DaysOfRewards = 7;

    public required IReadOnlyList<Language> Languages { get; init; }

    public required int StartingCoins { get; init; }

    public required int CluePrice { get; init; }

    public required int ScorePerLetter { get; init; }

    public required int ExtraWordsPerRound { get; init; }

    public required IReadOnlyList<int> DailyRewards { get; init; }

    /// <summary>The bundle of each scene that is not part of the program itself.</summary>
    public required IReadOnlyDictionary<string, string> SceneBundles { get; init; }

    /// <summary>
    /// A null or unknown id gives the first language listed, so the order in the settings file
    /// decides the default. The index is valid because Read demands at least one language.
    /// </summary>
    public Language LanguageOrDefault(long? id) => Languages.FirstOrDefault(language => language.Id == id) ?? Languages[0];

    /// <summary>
    /// The scene names are data, not fixed fields: the section is read through its own Keys, which
    /// marks each one as asked for and keeps it from being an unknown field.
    /// </summary>
    internal static GameSettings Read(ContentEntry file) => new()
    {
        Languages = file.List("languages", ReadLanguage) is [_, ..] languages
            ? languages
            : throw file.Fault("languages", "at least one language is needed"),
        StartingCoins = file.Number("startingCoins"),
        CluePrice = file.Number("cluePrice"),
        ScorePerLetter = file.Number("scorePerLetter", min: 1),
        ExtraWordsPerRound = file.Number("extraWordsPerRound", min: 1),
        DailyRewards = file.Numbers("dailyRewards") is { Count: DaysOfRewards } rewards
            ? rewards
            : throw file.Fault("dailyRewards", $"exactly {DaysOfRewards} daily rewards are needed"),
        SceneBundles = file.Section(
            "sceneBundles", scenes => scenes.Keys.ToDictionary(scene => scene, scene => scenes.Text(scene))),
    };

    /// <summary>
    /// Ids and codes must each be unique, since players are matched by id and level catalogs by
    /// code.
    /// </summary>
    private static Language ReadLanguage(ContentEntry entry) =>
        new(entry.Id("language"), entry.UniqueText("language code", "code"), entry.Text("name"));
}
