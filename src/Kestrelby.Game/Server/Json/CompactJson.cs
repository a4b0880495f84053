/*
 * Joins the pairs into one JSON object in the order they come, without removing repeated keys.
 * Keys and values go through the same Quote, which needs a text that is not null.
 */
using System.Globalization;
using System.Text;

namespace Kestrelby.Game.Server.Json;

/// <summary>Writes a map of texts as the server expects it: no blanks, printable ASCII only, lower-case escapes.</summary>
public static class CompactJson
{
    public static string Write(IEnumerable<KeyValuePair<string, string>> pairs) =>
        "{" + string.Join(',', pairs.Select(pair => Quote(pair.Key) + ":" + Quote(pair.Value))) + "}";

    private static string Quote(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (char character in text)
        {
            if (character is '"' or '\\')
                quoted.Append('\\').Append(character);
            else if (character is >= ' ' and <= '~')
                quoted.Append(character);
            else
                quoted.Append(CultureInfo.InvariantCulture, $"\\u{(int)character:x4}");
        }

        return quoted.Append('"').ToString();
    }
}
