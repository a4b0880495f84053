/*
 * Merges definition files into one dictionary from word to meaning, and stops at the first entry
 * that is malformed or already defined.
 */
using System.Text.RegularExpressions;

namespace Kestrelby.GameServer.Levels;

/// <summary>Reads files of lines such as <c>net: (noun) Knotted string for catching fish.</c></summary>
internal static partial class DefinitionFile
{
    public static Dictionary<string, WordMeaning> Read(IEnumerable<string> paths)
    {
        var meanings = new Dictionary<string, WordMeaning>();
        foreach (var file in paths.Select(path => new YamlFile(path)))
        {
            foreach (var (key, value) in file.Map(file.Root))
            {
                var entry = Entry().Match(file.Text(value));
                if (!entry.Success)
                    throw file.Fault(value, "expected '(part of speech) One line of meaning.'");
                // The dictionary spans the files, so a word defined in two of them is a fault too.
                if (!meanings.TryAdd(file.Text(key), new WordMeaning(entry.Groups[1].Value, entry.Groups[2].Value)))
                    throw file.Fault(key, $"'{key}' is defined twice");
            }
        }

        return meanings;
    }

    /// <summary>
    /// For "(noun) Knotted string" group 1 is "noun" and group 2 "Knotted string"; the single space
    /// between them is required.
    /// </summary>
    [GeneratedRegex(@"^\(([^)]+)\) (.+)$")]
    private static partial Regex Entry();
}
