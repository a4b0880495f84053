/*
 * Turns 5 into a list of one and [5, 6] into a list of two; TypedJson registers the int and string
 * forms for its models.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrelby.Game.Server.Json;

/// <summary>Lets a list in a typed model be sent as a single value too.</summary>
public class SingleOrArrayConverter<T> : JsonConverter<List<T>>
{
    /// <summary>
    /// Asks for an array of T, not a List, which would lead back to this converter without end.
    /// Entries use the same options, so TypedJson's rules for numbers and texts hold inside lists.
    /// </summary>
    public override List<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.StartArray
            ? [.. JsonSerializer.Deserialize<T[]>(ref reader, options)!]
            : [JsonSerializer.Deserialize<T>(ref reader, options)!];

    public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options) =>
        throw new NotSupportedException("Replies are only read.");
}

public sealed class IntegerSingleOrArrayConverter : SingleOrArrayConverter<int>;

public sealed class StringSingleOrArrayConverter : SingleOrArrayConverter<string>;
