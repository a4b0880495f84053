using System.Text;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Server.Wire;

// Helpers for trying requests out by hand; the pipeline itself needs none of them.
public sealed partial class DravikWWW
{
    /// <summary>Development needs no address of its own: every profile has its own server.</summary>
    public static string API_URL_DEV => API_URL;

    public static string CalculateSHA1(string text, Encoding encoding) => CryptoUtils.CalculateSHA1(text, encoding);

    /// <summary>For reading only: nothing is escaped.</summary>
    public static string MyDictionaryToJson<T>(IEnumerable<KeyValuePair<string, T>> pairs) =>
        "{" + string.Join(',', pairs.Select(pair => $"\"{pair.Key}\": \"{pair.Value}\"")) + "}";

    public static string MyStringDictionaryToJson(IEnumerable<KeyValuePair<string, string>> pairs) => MyDictionaryToJson(pairs);

    public static long GetEpochTimestamp() => (long)(Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
}
