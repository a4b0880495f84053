/*
 * Turns a request's parameters into an encrypted POST and a reply back into JSON text. DravikWWW
 * calls Encrypt, then Post, then Decrypt, with the same IV throughout, since the reply is
 * deciphered with the IV its request carried.
 */
using System.Text;
using Kestrelby.Engine.Http;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Pictures;
using Kestrelby.Game.Services.Analytics;

namespace Kestrelby.Game.Server.Wire;

/// <summary>How a request to the game API is packed, and its reply unpacked.</summary>
internal static class WireFormat
{
    private const string Gzip = "gzip";

    /// <summary>
    /// Compression comes before the cipher, because encrypted bytes hardly shrink.
    /// </summary>
    public static string Encrypt(Parameters parameters, byte[] iv) => Encryption.EncryptString(
        Encryption.CompressWithGzip(Encoding.UTF8.GetBytes(CompactJson.Write(parameters))), Encryption.SharedSecret, iv);

    /// <summary>
    /// Base64 may hold "+", "/" and "=", which mean something else in a form, hence the escaping.
    /// The IV travels in "payload-session".
    /// </summary>
    public static WebCall Post(string signedUrl, string encryptedData, byte[] iv) => new(signedUrl)
    {
        Body = Encoding.ASCII.GetBytes(FormEncoding.Escape(encryptedData)),
        Headers =
        [
            ("Content-Type", FormEncoding.ContentType),
            ("Content-Encoding", Gzip),
            ("Accept-Encoding", Gzip),
            ("User-Agent", $"{OrvoUtils.GetPlatform()}/{App.Identifier}/{App.Version} - gzip"),
            ("payload-session", Convert.ToBase64String(iv)),
            ("Brox-Version", WWWCache.strToBase64(App.Version)),
            ("Brox-App", WWWCache.strToBase64(App.Identifier)),
            ("Brox-V2", bool.TrueString),
        ],
    };

    public static string Decrypt(WebReply reply, byte[] iv)
    {
        // Here gzip lies outside the cipher, unlike in a request: the unzipped bytes are Base64
        // text that is still encrypted.
        var bytes = reply.Header("Content-Encoding") == Gzip ? Encryption.ReadCompressedDataWithGzip(reply.Bytes) : reply.Bytes;
        return Encoding.UTF8.GetString(Encryption.DecryptString(Encoding.UTF8.GetString(bytes), Encryption.SharedSecret, iv));
    }
}
