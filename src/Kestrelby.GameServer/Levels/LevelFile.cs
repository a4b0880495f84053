/*
 * Turns one YAML file, a list of levels, into level definitions, and reports whatever breaks the
 * format as a fault at the node concerned. Read numbers the levels by their place in the list,
 * ReadLevel checks and gathers the fields of one, and the small readers below it each convert one
 * kind of value.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Kestrelby.GameServer.Levels;

/// <summary>Reads one file of levels.</summary>
internal static class LevelFile
{
    /// <summary>
    /// A new field must be added here as well as in ReadLevel, or files that use it are refused.
    /// </summary>
    private static readonly string[] Fields = ["id", "answers", "coin", "ad", "grid", "extras"];

    public static IReadOnlyList<LevelDefinition> Read(string path, int firstOrder)
    {
        var file = new YamlFile(path);
        // With firstOrder 41, the levels of the file get orders 41, 42, 43 and so on, which lets
        // the caller continue a count across files.
        return [.. file.List(file.Root).Select((node, index) => ReadLevel(file, file.Map(node), firstOrder + index))];
    }

    private static LevelDefinition ReadLevel(YamlFile file, YamlMappingNode level, int order)
    {
        // Without this check a misspelt optional field, such as "extra" for "extras", would
        // silently be read as absent.
        if (level.Children.Keys.FirstOrDefault(key => !Fields.Contains(file.Text(key))) is { } unknown)
            throw file.Fault(unknown, $"a level has no field '{unknown}'");

        var answers = ReadWords(file, Required("answers"));
        // The field can be present and still hold nothing but spaces, which splits into no words.
        if (answers.Length == 0)
            throw file.Fault(level, "a level needs answers");

        return new LevelDefinition
        {
            Id = ReadId(file, Required("id")),
            Order = order,
            Answers = answers,
            ExtraWords = Optional("extras") is { } extras ? ReadWords(file, extras) : [],
            CoinWord = Optional("coin") is { } coin ? ReadCoinWord(file, coin, answers) : 0,
            AdLevel = Optional("ad") is { } ad && ReadFlag(file, ad),
            Crossword = Optional("grid") is { } grid ? ReadGrid(file, grid) : null,
            Source = file.PlaceOf(level),
        };

        YamlNode? Optional(string name) => level.Children.TryGetValue(name, out var value) ? value : null;

        YamlNode Required(string name) => Optional(name) ?? throw file.Fault(level, $"a level needs '{name}'");
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so a sign, a space or a separator is a fault, as is a
    /// number too large for an int.
    /// </summary>
    private static int ReadId(YamlFile file, YamlNode node) =>
        int.TryParse(file.Text(node), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw file.Fault(node, $"'{node}' is not a whole number");

    private static bool ReadFlag(YamlFile file, YamlNode node) =>
        bool.TryParse(file.Text(node), out var flag) ? flag : throw file.Fault(node, $"'{node}' is neither true nor false");

    private static string[] ReadWords(YamlFile file, YamlNode node)
    {
        // Words may be spread over several lines; empty entries are dropped, so doubled spaces and
        // a final line break do no harm.
        var words = file.Text(node).Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return words.FirstOrDefault(word => !word.All(char.IsLower)) is { } odd
            ? throw file.Fault(node, $"'{odd}' is not a word of lower-case letters")
            : words;
    }

    /// <summary>
    /// Counts from 1 because 0 means that no word pays. With answers "net ten tent", the coin word
    /// "ten" is at index 1 and gives 2.
    /// </summary>
    private static int ReadCoinWord(YamlFile file, YamlNode node, string[] answers) =>
        Array.IndexOf(answers, file.Text(node)) is >= 0 and var index
            ? index + 1
            : throw file.Fault(node, $"the coin word '{node}' is not an answer");

    private static Crossword ReadGrid(YamlFile file, YamlNode node)
    {
        // Spaces only help to line up the drawing and are dropped. A final line break leaves an
        // empty row, which passes the check below and is trimmed by Crossword.
        var rows = file.Text(node).Replace(" ", "").ToLowerInvariant().Split('\n');
        return rows.All(row => row.All(cell => cell == Crossword.Blank || char.IsLetter(cell)))
            ? new Crossword(rows)
            : throw file.Fault(node, $"a grid holds only letters and '{Crossword.Blank}'");
    }
}
