using System.Security.Cryptography;
using System.Text;

namespace Kestrelby.Game.Server.Wire;

/// <summary>The digest behind request signatures and cache file names.</summary>
public static class CryptoUtils
{
    /// <summary>The SHA-1 of a text as 40 upper-case hexadecimal digits.</summary>
    public static string CalculateSHA1(string text, Encoding encoding) =>
        Convert.ToHexString(SHA1.HashData(encoding.GetBytes(text)));

    /// <summary>
    /// The address with its "auth" item: a digest of the values in the order of their keys, between two secrets.
    /// </summary>
    public static string Sign(string url, IReadOnlyDictionary<string, string> parameters, string secret)
    {
        var values = parameters.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => pair.Value);
        var signature = CalculateSHA1(secret + string.Concat(values) + secret, Encoding.UTF8).ToLowerInvariant();
        return url + (url.Contains('?') ? "&auth=" : "?auth=") + signature;
    }
}
