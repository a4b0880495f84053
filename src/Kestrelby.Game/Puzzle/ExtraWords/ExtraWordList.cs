using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Puzzle.ExtraWords;

/// <summary>The extra words found in a level, kept in the preferences as a JSON list.</summary>
public static class ExtraWordList
{
    /// <summary>A damaged list counts as empty.</summary>
    public static List<string> Read(IPuzzleController puzzle) =>
        JsonReading.Parse(Preferences.GetString(Key(puzzle), "[]")) is JsonArray list
            ? [.. list.Select(word => word is JsonValue value && value.TryGetValue(out string? text) ? text : null).OfType<string>()]
            : [];

    public static List<string> OfCurrentLevel() =>
        BasePuzzleHandler.Instance.IfExists() is { imageInformation.Clr: not null } puzzle ? Read(puzzle) : [];

    /// <summary>False when the word had been found before.</summary>
    public static bool Add(IPuzzleController puzzle, string word)
    {
        var words = Read(puzzle);
        if (words.Contains(word))
            return false;

        words.Add(word);
        Preferences.SetString(Key(puzzle), System.Text.Json.JsonSerializer.Serialize(words));
        Preferences.Save();
        return true;
    }

    private static string Key(IPuzzleController puzzle) => $"{puzzle.savePrefix}_EXTRA_WORDS_{puzzle.Level.LevelId}";
}
