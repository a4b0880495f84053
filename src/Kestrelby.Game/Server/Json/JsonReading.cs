/*
 * Reads values out of reply objects through extension methods that rest on a few conversions.
 * Numbers go through TextOf, so 12 and "12" read the same. Plain names such as Int and Long give 0
 * for a bad value, the OrNull forms of numbers give null, and the Strict forms throw. For objects
 * and lists, OrNull forgives only a missing or null value; one of the wrong kind still throws.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Server.Json;

/// <summary>
/// The rules by which replies are read: lenient reads give a default, strict ones throw <see cref="ReplyException"/>.
/// </summary>
public static class JsonReading
{
    /// <summary>The parsed text, or null when it is not JSON.</summary>
    public static JsonNode? Parse(string text)
    {
        // A repeated key counts as malformed, so such a reply gives null as a whole instead of one
        // of the two values winning unseen.
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Missing and null both give an empty text. Numbers, objects and lists give their JSON, and
    /// booleans "True" or "False", which the number readers then reject.
    /// </summary>
    public static string TextOf(JsonNode? value) => value?.GetValueKind() switch
    {
        null => "",
        JsonValueKind.String => value.GetValue<string>(),
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        _ => value.ToJsonString(),
    };

    /// <summary>
    /// Whole numbers within the range of int: "1.5" and "3000000000" both give null, though
    /// LongOrNull accepts the second.
    /// </summary>
    public static int? IntOf(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    /// <summary>Whether the key is there with a value other than null.</summary>
    public static bool Has(this JsonObject json, string key) => json[key] is not null;

    public static string Text(this JsonObject json, string key) => TextOf(json[key]);

    /// <summary>
    /// Keeps a missing text apart from an empty one, which Text cannot do.
    /// </summary>
    public static string? TextOrNull(this JsonObject json, string key) => json.Has(key) ? json.Text(key) : null;

    public static int? IntOrNull(this JsonObject json, string key) => IntOf(json.Text(key));

    public static long? LongOrNull(this JsonObject json, string key) =>
        long.TryParse(json.Text(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : null;

    /// <summary>
    /// A 0 may mean missing, malformed or too large; use IntOrNull where that matters.
    /// </summary>
    public static int Int(this JsonObject json, string key) => json.IntOrNull(key) ?? 0;

    public static long Long(this JsonObject json, string key) => json.LongOrNull(key) ?? 0;

    /// <summary>
    /// A figure too large for a float can parse as infinity, and "NaN" parses too; the finite test
    /// turns both into 0.
    /// </summary>
    public static float Float(this JsonObject json, string key) =>
        float.TryParse(json.Text(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : 0;

    public static int StrictInt(this JsonObject json, string key) => json.IntOrNull(key) ?? throw Wrong(key, "a whole number");

    public static long StrictLong(this JsonObject json, string key) => json.LongOrNull(key) ?? throw Wrong(key, "a whole number");

    /// <summary>An integer that must be there and means yes when it is 1.</summary>
    public static bool Flag(this JsonObject json, string key) => json.StrictInt(key) == 1;

    /// <summary>
    /// The default covers a missing or null key only; a value that is not a whole number still
    /// throws.
    /// </summary>
    public static bool Flag(this JsonObject json, string key, bool whenAbsent) => json.Has(key) ? json.Flag(key) : whenAbsent;

    /// <summary>
    /// Takes JSON true and false alone: 1, "true" and a missing key throw. Use Flag for values sent
    /// as 0 or 1.
    /// </summary>
    public static bool Boolean(this JsonObject json, string key) => json[key]?.GetValueKind() switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong(key, "true or false"),
    };

    public static JsonObject Object(this JsonObject json, string key) => json[key] as JsonObject ?? throw Wrong(key, "an object");

    public static JsonObject? ObjectOrNull(this JsonObject json, string key) => json.Has(key) ? json.Object(key) : null;

    public static JsonArray List(this JsonObject json, string key) => json[key] as JsonArray ?? throw Wrong(key, "a list");

    public static JsonArray? ListOrNull(this JsonObject json, string key) => json.Has(key) ? json.List(key) : null;

    /// <summary>
    /// Null entries become empty texts, so the positions and the count are kept.
    /// </summary>
    public static List<string> Texts(this JsonArray list) => [.. list.Select(TextOf)];

    /// <summary>Reads each entry of a list whose entries must all be objects.</summary>
    public static List<T> Each<T>(this JsonArray list, Func<JsonObject, T> read) =>
        [.. list.Select(entry => read(entry as JsonObject ?? throw new ReplyException("An entry of a list is not an object.")))];

    /// <summary>
    /// A missing or malformed figure counts as 0 seconds and gives the present moment.
    /// </summary>
    public static DateTime SecondsFromNow(this JsonObject json, string key) => After(Clock.UtcNow, json.Long(key));

    /// <summary>
    /// A missing or malformed figure gives the start of the Unix epoch, not null.
    /// </summary>
    public static DateTime UnixTime(this JsonObject json, string key) => After(DateTime.UnixEpoch, json.Long(key));

    // An absurd figure must not carry a date off the calendar.
    private static DateTime After(DateTime start, long seconds) => start.AddSeconds(Math.Clamp(seconds, -1e10, 1e11));

    private static ReplyException Wrong(string key, string kind) => new($"\"{key}\" is not {kind}.");
}
