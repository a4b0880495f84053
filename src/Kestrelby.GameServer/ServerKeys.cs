using System.Security.Cryptography;
using System.Text.Json;

namespace Kestrelby.GameServer;

/// <summary>The secrets that the server shares with its clients.</summary>
public sealed class ServerKeys(string signingKey, string cipherKey, string orvoToken, string orvoSecret)
{
    private const string FileName = "keys.json";

    // Each setting's name, and how many hex digits a key made for it has.
    private static readonly (string Name, int Length, bool Lowercase)[] Kinds =
    [
        ("KESTRELBY_SIGNING_KEY", 120, true),
        ("KESTRELBY_CIPHER_KEY", 64, false),
        ("KESTRELBY_ORVO_TOKEN", 8, true),
        ("KESTRELBY_ORVO_SECRET", 40, true),
    ];

    public string SigningKey { get; } = signingKey;

    public string CipherKey { get; } = cipherKey;

    public string OrvoToken { get; } = orvoToken;

    public string OrvoSecret { get; } = orvoSecret;

    /// <summary>
    /// Takes each key from its setting, else from the data folder, where a missing one is made and kept. A damaged file is set
    /// aside, and <paramref name="report"/> told where.
    /// </summary>
    public static ServerKeys Load(string dataFolder, Func<string, string?> setting, Action<string>? report = null)
    {
        var path = Path.Combine(dataFolder, FileName);
        var kept = ReadKept(path, report ?? (_ => { }));
        var keptBefore = kept.Count;
        var keys = Kinds.Select(kind => setting(kind.Name) is { Length: > 0 } given
                ? given
                : kept.GetValueOrDefault(kind.Name) ?? (kept[kind.Name] = RandomNumberGenerator.GetHexString(kind.Length, kind.Lowercase)))
            .ToList();
        if (kept.Count > keptBefore)
            PrivateFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(kept));
        return new ServerKeys(keys[0], keys[1], keys[2], keys[3]);
    }

    private static Dictionary<string, string> ReadKept(string path, Action<string> report)
    {
        if (!File.Exists(path))
            return [];

        try
        {
            var kept = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path))
                ?? throw new JsonException("It is empty.");

            // A key unlike those made here could be empty, and so sign nothing.
            foreach (var (name, length, _) in Kinds)
            {
                if (kept.GetValueOrDefault(name) is { } key && (key.Length != length || !key.All(char.IsAsciiHexDigit)))
                    throw new JsonException($"{name} is not {length} hex digits.");
            }

            return kept;
        }
        catch (JsonException failure)
        {
            // Nothing stored depends on the keys, so a damaged file is no reason to keep the game from starting.
            report($"{FileName} was damaged ({failure.Message}) and is kept as \"{PrivateFile.SetAside(path)}\"; the keys are new.");
            return [];
        }
    }
}
