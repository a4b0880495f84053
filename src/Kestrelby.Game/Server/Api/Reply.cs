using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Api;

/// <summary>The envelope of a reply, with the three tests by which scripts say that they ran.</summary>
public sealed class Reply(string text)
{
    public string Text { get; } = text;
    public JsonObject Json { get; } =
        JsonReading.Parse(text) as JsonObject ?? throw new ReplyException("The reply is not an object.");

    /// <summary>There is a "success", whatever its value.</summary>
    public bool HasSuccess => Json.ContainsKey("success");

    public bool HasData => Json.ContainsKey("data");
    public bool Succeeded => HasSuccess && Json.Boolean("success");

    /// <summary>Null when it is missing or not a number.</summary>
    public int? Code => Json.IntOrNull("code");

    /// <summary>The code of those scripts for which a missing one means 0.</summary>
    public int LenientCode => Code ?? 0;

    public JsonObject Data => Json.Object("data");
    public JsonObject DataOrEmpty => Json.ObjectOrNull("data") ?? [];
    public JsonArray DataList => Json.List("data");
}
