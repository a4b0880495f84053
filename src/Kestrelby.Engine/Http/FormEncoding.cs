/*
 * Builds the body of a form post: both halves of each pair are escaped before Join ties them with
 * '=' and '&', so neither sign inside a value can pass for a separator.
 */
using System.Globalization;
using System.Text;

namespace Kestrelby.Engine.Http;

/// <summary>Percent-encoding for form bodies, with lower-case hexadecimal digits.</summary>
public static class FormEncoding
{
    public const string ContentType = "application/x-www-form-urlencoded";

    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (byte value in Encoding.UTF8.GetBytes(text))
        {
            // Tests UTF-8 bytes, not characters: é becomes %c3%a9 and a space %20, so the result
            // is pure ASCII.
            if (char.IsAsciiLetterOrDigit((char)value) || (char)value is '-' or '_' or '.')
                escaped.Append((char)value);
            else
                escaped.Append(CultureInfo.InvariantCulture, $"%{value:x2}");
        }

        return escaped.ToString();
    }

    public static string Join(IEnumerable<KeyValuePair<string, string>> fields) =>
        string.Join('&', fields.Select(field => $"{Escape(field.Key)}={Escape(field.Value)}"));
}
