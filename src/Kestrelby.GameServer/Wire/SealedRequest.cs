using System.Buffers;
using System.Buffers.Text;
using System.Globalization;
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

    /// <summary>Null when anything at all is wrong with it. The body is unpacked where it lies, to spare the copies.</summary>
    public static SealedRequest? Open(HttpRequest request, ArraySegment<byte> body, ServerKeys keys, int maxBytes)
    {
        // The Content-Encoding header says gzip, but the gzip lies inside the encryption.
        try
        {
            var key = SHA256.HashData(Encoding.ASCII.GetBytes(keys.CipherKey));
            var iv = Convert.FromBase64String(request.Headers["payload-session"].ToString());
            if (iv.Length != IvBytes)
                return null;

            var text = body.AsSpan();
            if (PercentDecode(text) is not { } escaped
                || Base64.DecodeFromUtf8InPlace(text[..escaped], out var length) != OperationStatus.Done)
                return null;

            using var aes = Cipher(key);
            var zipped = aes.DecryptCbc(text[..length], iv);
            using var unzipping = new GZipStream(new MemoryStream(zipped), CompressionMode.Decompress);
            return BoundedBody.ReadWithin(unzipping, maxBytes) is { } json
                && JsonSerializer.Deserialize<Dictionary<string, string>>(json.AsSpan(), Strict) is { } values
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

    /// <summary>Undoes the form encoding in place and gives the new length; null for a broken escape.</summary>
    private static int? PercentDecode(Span<byte> text)
    {
        var written = 0;
        for (var read = 0; read < text.Length; read++)
        {
            var next = text[read];
            if (next == '%')
            {
                if (read + 2 >= text.Length || !byte.TryParse(text.Slice(read + 1, 2), NumberStyles.AllowHexSpecifier, null, out next))
                    return null;
                read += 2;
            }

            text[written++] = next;
        }

        return written;
    }

    private static Aes Cipher(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
