using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Kestrelby.GameServer.Wire;

/// <summary>A game-API request that was decrypted and found properly signed, and that seals its own reply.</summary>
internal sealed class SealedRequest
{
    private const int IvBytes = 16;

    private static readonly JsonSerializerOptions Strict = new() { AllowDuplicateProperties = false };

    private readonly byte[] key;
    private readonly byte[] iv;

    private SealedRequest(byte[] key, byte[] iv, Parameters parameters)
    {
        this.key = key;
        this.iv = iv;
        Parameters = parameters;
    }

    public Parameters Parameters { get; }

    /// <summary>The same for a request and its retries, and for no other request.</summary>
    public string Session => Convert.ToBase64String(iv);

    /// <summary>Null when anything at all is wrong with it.</summary>
    public static async Task<SealedRequest?> OpenAsync(HttpRequest request, ServerKeys keys, int maxBytes)
    {
        // The Content-Encoding header says gzip, but the gzip lies inside the encryption.
        if (await BoundedBody.ReadTextAsync(request, maxBytes) is not { } body)
            return null;

        try
        {
            var key = SHA256.HashData(Encoding.ASCII.GetBytes(keys.CipherKey));
            var iv = Convert.FromBase64String(request.Headers["payload-session"].ToString());
            if (iv.Length != IvBytes)
                return null;

            using var aes = Cipher(key);
            var zipped = aes.DecryptCbc(Convert.FromBase64String(Uri.UnescapeDataString(body)), iv);
            using var unzipping = new GZipStream(new MemoryStream(zipped), CompressionMode.Decompress);
            return await BoundedBody.ReadAsync(unzipping, maxBytes) is { } json
                && JsonSerializer.Deserialize<Dictionary<string, string>>(json, Strict) is { } values
                && !values.ContainsValue(null!)
                && Signature.Matches(request.Query["auth"], values, keys.SigningKey)
                    ? new SealedRequest(key, iv, new Parameters(values))
                    : null;
        }
        catch (Exception error) when (error is FormatException or CryptographicException or InvalidDataException or JsonException)
        {
            return null;
        }
    }

    public string Seal(string json)
    {
        using var aes = Cipher(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(json), iv));
    }

    private static Aes Cipher(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
