/*
 * Flattens a content block of free-form keys into text values, keeping single values as written
 * and turning nested lists and maps into JSON.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Kestrelby.GameServer.Content;

/// <summary>Reads the tuning values, which all travel as text: a list or a map becomes its JSON.</summary>
internal static class RemoteConfigFile
{
    public static Dictionary<string, string> Read(ContentEntry file) => file.Keys.ToDictionary(
        key => key, key => file.Node(key) is YamlScalarNode ? file.Text(key) : ToJson(file.Node(key)).ToJsonString());

    /// <summary>
    /// Only unquoted numbers become JSON numbers: [1, "1", true] gives [1,"1","true"]. Quotes
    /// therefore keep a number as text, and an unquoted true is sent as a string.
    /// </summary>
    private static JsonNode ToJson(YamlNode node) => node switch
    {
        YamlSequenceNode list => new JsonArray([.. list.Select(ToJson)]),
        YamlMappingNode map => new JsonObject(
            map.Select(pair => KeyValuePair.Create($"{pair.Key}", (JsonNode?)ToJson(pair.Value)))),
        YamlScalarNode { Style: ScalarStyle.Plain } plain
            when decimal.TryParse(plain.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) => number,
        _ => node.ToString(),
    };
}
