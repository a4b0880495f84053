/*
 * Turns a dictionary of boxed ints, floats and strings into JSON and back. Write sorts the values
 * by type into three sections and sends the same bytes to the main file, then to the spare. Read
 * tries them in that order and sets a damaged one aside. PreferenceStore reads once, in its
 * constructor, before it writes.
 */
using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrelby.Engine.Platform;

/// <summary>The preferences on disk: one JSON file and a spare copy to fall back on when it is damaged.</summary>
internal sealed class PreferenceFile(string path)
{
    /// <summary>
    /// NaN and the infinities can be saved, as named strings. A section that is missing or null
    /// throws a JsonException, so it counts as damage instead of leaving a null dictionary.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private bool tidied;

    private string SparePath => path + ".spare";

    /// <summary>Falls back on the spare, then on nothing; <paramref name="report"/> hears in one line of any damage set aside.</summary>
    public ImmutableDictionary<string, object> Read(Action<string> report)
    {
        var damage = new List<string>();
        // The spare is opened only when the main file is missing or damaged. If the main file is
        // merely missing, a good spare is used without a report.
        var values = ReadOrSetAside(path, damage) ?? ReadOrSetAside(SparePath, damage);
        if (damage.Count > 0)
        {
            var outcome = values is null ? "The preferences start afresh" : "The spare copy of the preferences was used";
            report($"{outcome}: {string.Join("; ", damage)}.");
        }

        return values ?? [];
    }

    public void Write(ImmutableDictionary<string, object> values)
    {
        var contents = new Contents(OfType<int>(values), OfType<float>(values), OfType<string>(values));
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(contents, Format);
        AtomicFile.Write(path, bytes);
        AtomicFile.Write(SparePath, bytes);

        // Once a game, the drafts of the profile's files that a killed launch left behind.
        if (!tidied)
            AtomicFile.RemoveAbandonedDrafts(Path.GetDirectoryName(Path.GetFullPath(path))!);
        tidied = true;
    }

    private static ImmutableDictionary<string, object>? ReadOrSetAside(string file, List<string> damage)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            // The JSON text null deserializes to null without failing, so it is made to count as
            // damage. An IOException does not count: it passes to the caller, and the file stays
            // in place.
            Contents contents = JsonSerializer.Deserialize<Contents>(File.ReadAllBytes(file), Format)
                ?? throw new JsonException("It is empty.");
            var values = ImmutableDictionary.CreateBuilder<string, object>();
            foreach ((string key, int value) in contents.Ints)
                values[key] = value;
            foreach ((string key, float value) in contents.Floats)
                values[key] = value;
            // Nullable annotations are not enforced on a dictionary's values, so a null can still
            // arrive here.
            foreach ((string key, string? value) in contents.Strings)
                values[key] = value ?? "";
            return values.ToImmutable();
        }
        catch (JsonException failure)
        {
            damage.Add($"{Path.GetFileName(file)} was damaged ({failure.Message}) and is kept as \"{DamagedFile.SetAside(file)}\"");
            return null;
        }
    }

    /// <summary>
    /// Goes by the boxed type: 3 lands in Ints and 3f in Floats, so each reads back as the type it
    /// was set with.
    /// </summary>
    private static SortedDictionary<string, T> OfType<T>(ImmutableDictionary<string, object> values) =>
        new(values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value), StringComparer.Ordinal);

    private sealed record Contents(
        SortedDictionary<string, int> Ints,
        SortedDictionary<string, float> Floats,
        SortedDictionary<string, string> Strings);
}
