/*
 * Adds or removes prefixes and suffixes by ordinal comparison, and turns text into numbers, flags
 * and dates. The Is and To methods share one parser that answers null for text it can't read, so
 * the former only ask whether there was a value, and the latter go on to the fallback and throw
 * only when that is missing too.
 */
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>Adds to, trims and parses texts.</summary>
public static class StringExtension
{
    public static string AddToStart(this string str, string prefix, bool ignoreDuplicate = false) =>
        ignoreDuplicate && str.StartsWith(prefix, StringComparison.Ordinal) ? str : prefix + str;

    public static string AddToEnd(this string str, string suffix, bool ignoreDuplicate = false) =>
        ignoreDuplicate && str.EndsWith(suffix, StringComparison.Ordinal) ? str : str + suffix;

    public static string RemoveFromStart(this string str, string prefix) =>
        str.StartsWith(prefix, StringComparison.Ordinal) ? str[prefix.Length..] : str;

    public static string RemoveFromEnd(this string str, string suffix) =>
        str.EndsWith(suffix, StringComparison.Ordinal) ? str[..^suffix.Length] : str;

    /// <summary>
    /// The count is clamped, so 10 taken from "abc" leaves an empty text and a negative count takes
    /// nothing.
    /// </summary>
    public static string RemoveFromStart(this string str, int n) => str[Math.Clamp(n, 0, str.Length)..];

    public static string RemoveFromEnd(this string str, int n) => str[..^Math.Clamp(n, 0, str.Length)];

    public static bool IsInt(this string? str) => Parse<int>(str).HasValue;

    public static bool IsBool(this string? str) => Parse<bool>(str).HasValue;

    public static bool IsFloat(this string? str) => Parse<float>(str).HasValue;

    public static int ToInt(this string? str, int? fallback = null) => Parse<int>(str) ?? fallback ?? throw Malformed("int");

    public static long ToLong(this string? str, long? fallback = null) => Parse<long>(str) ?? fallback ?? throw Malformed("long");

    /// <summary>
    /// Reads the words true and false in any case, but not "1" or "0", which end at the fallback.
    /// </summary>
    public static bool ToBool(this string? str, bool? fallback = null) => Parse<bool>(str) ?? fallback ?? throw Malformed("bool");

    public static float ToFloat(this string? str, float? fallback = null) =>
        Parse<float>(str) ?? fallback ?? throw Malformed("float");

    public static DateTime ToDateTime(this string? str, DateTime? fallback = null) =>
        Parse<DateTime>(str) ?? fallback ?? throw Malformed("DateTime");

    public static void CopyToClipboard(this string str) => Clipboard.Copy(str);

    public static bool EqualsIgnoreCase(this string a, string b) => a.ToLower() == b.ToLower();

    /// <summary>
    /// A null provider means the current culture, so the decimal sign and the order of a date
    /// depend on it. Null text and integers out of range fail like malformed text.
    /// </summary>
    private static T? Parse<T>(string? str)
        where T : struct, IParsable<T> => T.TryParse(str, null, out var value) ? value : null;

    private static FormatException Malformed(string kind) =>
        new($"String was not in a correct format ({kind}). StackTrace: {Environment.StackTrace}");
}
