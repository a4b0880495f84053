using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrelby.Game.Server.Json;

/// <summary>
/// Fills a model from a whole reply. A property takes the key that is its name in snake case, unless it names one.
/// </summary>
public static class TypedJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new IntegerSingleOrArrayConverter(), new StringSingleOrArrayConverter(), new NumberAsText() },
    };

    public static T? Read<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException error)
        {
            throw new ReplyException(error.Message);
        }
    }

    /// <summary>Ids come as numbers or as texts.</summary>
    private sealed class NumberAsText : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number ? JsonElement.ParseValue(ref reader).GetRawText() : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
