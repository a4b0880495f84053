using System.Security.Cryptography;
using System.Text.Json;

namespace Kestrelby.GameServer;

/// <summary>The secrets that the server shares with its clients.</summary>
public sealed class ServerKeys(string signingKey, string cipherKey, string orvoToken, string orvoSecret)
{
    private const string FileName = "keys.json";

    public string SigningKey { get; } = signingKey;

    public string CipherKey { get; } = cipherKey;

    public string OrvoToken { get; } = orvoToken;

    public string OrvoSecret { get; } = orvoSecret;

    /// <summary>Takes each key from its setting, else from the data folder, where a missing one is made and kept.</summary>
    public static ServerKeys Load(string dataFolder, Func<string, string?> setting)
    {
        var path = Path.Combine(dataFolder, FileName);
        var kept = ReadKept(path);
        var keptBefore = kept.Count;
        var keys = new ServerKeys(
            Key("KESTRELBY_SIGNING_KEY", length: 120, lowercase: true),
            Key("KESTRELBY_CIPHER_KEY", length: 64, lowercase: false),
            Key("KESTRELBY_ORVO_TOKEN", length: 8, lowercase: true),
            Key("KESTRELBY_ORVO_SECRET", length: 40, lowercase: true));
        if (kept.Count > keptBefore)
            PrivateFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(kept));
        return keys;

        string Key(string name, int length, bool lowercase)
        {
            if (setting(name) is { Length: > 0 } given)
                return given;
            return kept.GetValueOrDefault(name) ?? (kept[name] = RandomNumberGenerator.GetHexString(length, lowercase));
        }
    }

    private static Dictionary<string, string> ReadKept(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path)) ?? [] : [];
        }
        catch (JsonException)
        {
            // Nothing stored depends on the keys, so a damaged file is no reason to keep the game from starting.
            return [];
        }
    }
}
