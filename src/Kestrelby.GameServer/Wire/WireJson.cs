using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrelby.GameServer.Wire;

/// <summary>Writes replies: member names become snake_case and null members are left out.</summary>
internal static class WireJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Most flags travel as 0 or 1, not as JSON booleans.</summary>
    public static int AsFlag(this bool value) => value ? 1 : 0;
}
