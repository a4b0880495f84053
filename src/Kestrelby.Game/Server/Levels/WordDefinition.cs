using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Levels;

/// <summary>One meaning of a word, for the dictionary popup.</summary>
public sealed record WordDefinition(string Source, string Description, string? WordType)
{
    public string LongSource => Source switch
    {
        "wiktionary" => "Wiktionary",
        "wordnik" => "Wordnik",
        "gcide" => "GCIDE",
        "century" => "The Century Dictionary",
        "wordnet" => "Wordnet 3.0",
        "wikipedia" => "Wikipedia",
        _ => Source,
    };

    /// <summary>Null when the entry names no source or has no text.</summary>
    public static WordDefinition? Parse(JsonObject json) => json.ContainsKey("src") && json.ContainsKey("txt")
        ? new WordDefinition(json.Text("src"), json.Text("txt"), json.ObjectOrNull("pos")?.TextOrNull("name"))
        : null;

    public override string ToString() => $"[Source: {Source}, Description: {Description}, WordType: {WordType}]";
}
