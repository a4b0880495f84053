using System.Globalization;

namespace Kestrelby.GameServer.Wire;

/// <summary>The values a client sent; reading one that is missing or out of bounds refuses the request.</summary>
internal sealed class Parameters(IReadOnlyDictionary<string, string> values)
{
    private const int UsualLength = 256;

    public string Text(string key, int maxLength = UsualLength) =>
        OptionalText(key, maxLength) is { Length: > 0 } text ? text : throw new Refusal($"missing {key}");

    public string OptionalText(string key, int maxLength = UsualLength)
    {
        var text = values.GetValueOrDefault(key, "");
        return text.Length <= maxLength && !text.Contains('\0') ? text : throw Bad(key);
    }

    /// <summary>The start of a free text that is only kept for people to read.</summary>
    public string Excerpt(string key, int maxLength) => string.Concat(values.GetValueOrDefault(key, "").Take(maxLength));

    public string[] List(string key, int maxLength) =>
        [.. OptionalText(key, maxLength).Split(',', StringSplitOptions.TrimEntries).Where(entry => entry != "").Distinct()];

    public long Number(string key, long min = long.MinValue, long max = long.MaxValue) =>
        OptionalNumber(key) is { } number && number >= min && number <= max ? number : throw Bad(key);

    public long? OptionalNumber(string key) =>
        long.TryParse(values.GetValueOrDefault(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    private static Refusal Bad(string key) => new($"bad {key}");
}
