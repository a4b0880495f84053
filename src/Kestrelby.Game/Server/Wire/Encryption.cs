/*
 * Packs and unpacks bytes with gzip and AES, and offers hashing and hexadecimal helpers.
 * WireFormat uses the compression and the string cipher for each post and its reply, and DravikWWW
 * takes a fresh IV per request from SecuredRandom. EncryptString and DecryptString hash their key
 * and then go through Encrypt and Decrypt. No state is held here; the shared key is read from the
 * settings at each use.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Kestrelby.Game.Server.Wire;

/// <summary>The compression and the cipher of the game API, and kindred helpers. Bad input throws.</summary>
public static class Encryption
{
    /// <summary>
    /// The AES block size, which a CBC IV must match.
    /// </summary>
    private const int IvBytes = 16;
    private const int ChunkBytes = 16_384;
    private const int SaltedIterations = 65_536;
    private const int SaltedBytes = 16;

    /// <summary>The cipher key text that the game shares with its server, as bytes.</summary>
    public static byte[] SharedSecret => Encoding.ASCII.GetBytes(ServerSettings.Current.CipherKey);

    public static byte[] SecuredRandom() => RandomNumberGenerator.GetBytes(IvBytes);

    public static byte[] CompressWithGzip(byte[] data)
    {
        using var output = new MemoryStream();
        // The gzip stream must be closed before the output is read, because closing writes the
        // last block and the trailer.
        using (var gzip = new GZipStream(output, CompressionMode.Compress))
            gzip.Write(data);
        return output.ToArray();
    }

    public static byte[] ReadCompressedDataWithGzip(byte[] data)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        return ReadFully(gzip);
    }

    public static byte[] ReadFully(Stream input)
    {
        using var output = new MemoryStream();
        input.CopyTo(output, ChunkBytes);
        return output.ToArray();
    }

    /// <summary>AES-256-CBC under the SHA-256 of the key, as Base64.</summary>
    public static string EncryptString(byte[] plain, byte[] key, byte[] iv) => Encrypt(plain, SHA256.HashData(key), iv);

    /// <summary>
    /// Hashing gives a 32-byte key from a key text of any length, and must match what EncryptString
    /// does.
    /// </summary>
    public static byte[] DecryptString(string base64, byte[] key, byte[] iv) => Decrypt(base64, SHA256.HashData(key), iv);

    /// <summary>AES-CBC with the key and salt used as they are, as Base64.</summary>
    public static string Encrypt(byte[] plain, byte[] key, byte[] salt)
    {
        using var aes = Aes.Create();
        // Used unhashed, so the key must be 16, 24 or 32 bytes long.
        aes.Key = key;
        // The default padding always adds 1 to 16 bytes: 16 plain bytes become 32 cipher bytes, or
        // 44 Base64 characters.
        return Convert.ToBase64String(aes.EncryptCbc(plain, salt));
    }

    public static byte[] Decrypt(string base64, byte[] key, byte[] salt)
    {
        var cipherText = Convert.FromBase64String(base64);
        // Padding makes even an empty text one block long, so no bytes at all means a damaged
        // reply. The exception lets DravikWWW.IsIntact see it as such and send the post again.
        if (cipherText.Length == 0)
            throw new CryptographicException("There is nothing to decrypt.");

        using var aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptCbc(cipherText, salt);
    }

    /// <summary>
    /// Encrypts first and then compresses the Base64 text, the reverse of the order in
    /// WireFormat.Encrypt, so the two formats cannot be mixed.
    /// </summary>
    public static string EncryptAndGzipData(string text, byte[] iv) =>
        Convert.ToBase64String(
            CompressWithGzip(Encoding.UTF8.GetBytes(EncryptString(Encoding.UTF8.GetBytes(text), SharedSecret, iv))));

    public static string DecryptAndUnzipData(string base64, byte[] iv)
    {
        var cipherText = Encoding.UTF8.GetString(ReadCompressedDataWithGzip(Convert.FromBase64String(base64)));
        return Encoding.UTF8.GetString(DecryptString(cipherText, SharedSecret, iv));
    }

    public static string sha1(string text) => CryptoUtils.CalculateSHA1(text, Encoding.UTF8);

    /// <summary>
    /// A PBKDF2 derivation rather than a single hash; its 16 bytes come out as 32 hexadecimal
    /// digits.
    /// </summary>
    public static string sha1WithSalt(string text, byte[] salt) =>
        ByteArrayToHexString(Rfc2898DeriveBytes.Pbkdf2(text, salt, SaltedIterations, HashAlgorithmName.SHA1, SaltedBytes));

    public static string ByteArrayToHexString(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>
    /// An odd number of digits, or a character that is not hexadecimal, throws a FormatException.
    /// </summary>
    public static byte[] StringToByteArray(string hex) => Convert.FromHexString(hex);
}
