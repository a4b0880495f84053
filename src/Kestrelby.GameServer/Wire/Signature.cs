using System.Security.Cryptography;
using System.Text;

namespace Kestrelby.GameServer.Wire;

/// <summary>Checks the "auth" of both APIs: SHA-1 of the key, the values in order of name, and the key again.</summary>
internal static class Signature
{
    public static bool Matches(string? auth, IReadOnlyDictionary<string, string> values, string key)
    {
        var signed = string.Concat(values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Value));
        return SameSecret(auth, Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(key + signed + key))));
    }

    public static bool SameSecret(string? given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given ?? ""), Encoding.UTF8.GetBytes(expected));
}
