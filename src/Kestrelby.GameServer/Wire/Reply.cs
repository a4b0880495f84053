using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrelby.GameServer.Wire;

/// <summary>The envelope of a script that ran; a code other than 0 has a meaning of the script's own.</summary>
/// <param name="Beside">Members that go next to "data" rather than into it.</param>
internal sealed record Reply(int Code, object? Data = null, object? Beside = null)
{
    public static Reply Ok(object? data = null) => new(0, data);

    public string ToJson()
    {
        var envelope = JsonSerializer.SerializeToNode(new { Success = true, Code, Data }, WireJson.Options)!;
        if (JsonSerializer.SerializeToNode(Beside, WireJson.Options) is JsonObject members)
        {
            foreach (var (name, value) in members)
                envelope[name] = value?.DeepClone();
        }

        return envelope.ToJsonString();
    }
}
