namespace Kestrelby.GameServer.Tests.Support;

/// <summary>Compares replies with patterns written as JSON.</summary>
public static class JsonAssertions
{
    public static long Number(this JsonNode node, string name) =>
        node[name]?.GetValue<long>() ?? throw new KeyNotFoundException($"{name} in {node}");

    /// <summary>Objects may hold more than the pattern names, lists may not; null stands for a member left out.</summary>
    public static void Has(this JsonNode? actual, string pattern) =>
        Assert.True(Matches(JsonNode.Parse(pattern), actual), $"Expected {pattern}\nin {actual?.ToJsonString()}");

    public static void IsRefusal(this JsonNode reply) =>
        Assert.True(reply["error"] is not null && reply["success"] is null, $"Expected a refusal, not {reply.ToJsonString()}");

    private static bool Matches(JsonNode? pattern, JsonNode? actual) => (pattern, actual) switch
    {
        (JsonObject members, JsonObject) => members.All(member => Matches(member.Value, actual[member.Key])),
        (JsonArray wanted, JsonArray found) => wanted.Count == found.Count && wanted.Zip(found, Matches).All(same => same),
        _ => JsonNode.DeepEquals(pattern, actual),
    };
}
