using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrelby.Engine.Platform;

/// <summary>The preferences on disk: one JSON file and a spare copy to fall back on when it is damaged.</summary>
internal sealed class PreferenceFile(string path)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private string SparePath => path + ".spare";

    public ImmutableDictionary<string, object> Read(Action<string> report) =>
        ReadOrSetAside(path, report) ?? ReadOrSetAside(SparePath, report) ?? [];

    public void Write(ImmutableDictionary<string, object> values)
    {
        var contents = new Contents(OfType<int>(values), OfType<float>(values), OfType<string>(values));
        byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(contents, Format);
        AtomicFile.Write(path, bytes);
        AtomicFile.Write(SparePath, bytes);
    }

    private static ImmutableDictionary<string, object>? ReadOrSetAside(string file, Action<string> report)
    {
        if (!File.Exists(file))
            return null;

        try
        {
            Contents contents = JsonSerializer.Deserialize<Contents>(File.ReadAllBytes(file), Format)
                ?? throw new JsonException("It is empty.");
            var values = ImmutableDictionary.CreateBuilder<string, object>();
            foreach ((string key, int value) in contents.Ints)
                values[key] = value;
            foreach ((string key, float value) in contents.Floats)
                values[key] = value;
            foreach ((string key, string? value) in contents.Strings)
                values[key] = value ?? "";
            return values.ToImmutable();
        }
        catch (JsonException damage)
        {
            File.Move(file, file + ".damaged", overwrite: true);
            report($"{Path.GetFileName(file)} is damaged and was set aside: {damage.Message}");
            return null;
        }
    }

    private static SortedDictionary<string, T> OfType<T>(ImmutableDictionary<string, object> values) =>
        new(values.Where(pair => pair.Value is T).ToDictionary(pair => pair.Key, pair => (T)pair.Value), StringComparer.Ordinal);

    private sealed record Contents(
        SortedDictionary<string, int> Ints,
        SortedDictionary<string, float> Floats,
        SortedDictionary<string, string> Strings);
}
