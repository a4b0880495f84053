/*
 * Builds, sends and decodes encrypted game requests for the tests. Make signs the values, draws a
 * random session and passes the zipped JSON to WithPlainBody, which encrypts it with the session
 * as IV. Post returns the raw response, for tests that expect failure, while Send insists on
 * status 200 and decrypts the reply with the same session.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Kestrelby.GameServer.Tests.Support;

/// <summary>A game-API request as it goes over the wire, built apart from the server's own wire code.</summary>
public sealed record ApiRequest(string Script, string Auth, string Session, string Body)
{
    public static ApiRequest Make(ServerKeys keys, string script, Dictionary<string, string> values)
    {
        // The body starts empty because WithPlainBody needs the session to be set first.
        var request = new ApiRequest(
            script, Sign(keys.SigningKey, values), Convert.ToBase64String(RandomNumberGenerator.GetBytes(16)), "");
        return request.WithPlainBody(keys, Gzip(JsonSerializer.Serialize(values)));
    }

    /// <summary>
    /// Joins the values in ordinal order of their names, with the key on both ends; the names
    /// themselves are not signed. With key K and values c=5, b=x the hashed text is "Kx5K".
    /// </summary>
    public static string Sign(string key, Dictionary<string, string> values)
    {
        var text = key + string.Concat(values.Keys.Order(StringComparer.Ordinal).Select(name => values[name])) + key;
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));
    }

    public static byte[] Gzip(string text)
    {
        var zipped = new MemoryStream();
        // The zipper must be closed before ToArray, or the end of the gzip data would be missing.
        using (var zipper = new GZipStream(zipped, CompressionLevel.Optimal))
            zipper.Write(Encoding.UTF8.GetBytes(text));
        return zipped.ToArray();
    }

    /// <summary>
    /// Throws unless Session is base64 for 16 bytes, so tests with a bad session change it
    /// afterwards.
    /// </summary>
    public ApiRequest WithPlainBody(ServerKeys keys, byte[] plain)
    {
        using var aes = Cipher(keys);
        var base64 = Convert.ToBase64String(aes.EncryptCbc(plain, Convert.FromBase64String(Session)));
        // Escapes the base64 characters that have a meaning in form data; a bare plus would be
        // read as a space.
        return this with { Body = base64.Replace("+", "%2b").Replace("/", "%2f").Replace("=", "%3d") };
    }

    public Task<HttpResponseMessage> Post(TestServer host, string? claimedHost = null)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, new Uri(host.Server.BaseUrl, $"api/{Script}.php?auth={Auth}"))
        {
            Content = new StringContent(Body, null, "application/x-www-form-urlencoded"),
        };
        // The gzip layer lies beneath the encryption and base64, so the body as sent cannot be
        // unzipped directly.
        message.Content.Headers.ContentEncoding.Add("gzip");
        message.Headers.Add("payload-session", Session);
        // Null leaves the Host header to be taken from the URL.
        message.Headers.Host = claimedHost;
        return host.Http.SendAsync(message);
    }

    public async Task<JsonNode> Send(TestServer host, string? claimedHost = null)
    {
        using var response = await Post(host, claimedHost);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        using var aes = Cipher(host.Server.Keys);
        var cipherText = Convert.FromBase64String(await response.Content.ReadAsStringAsync());
        // Unlike the request, the reply is not zipped.
        return JsonNode.Parse(aes.DecryptCbc(cipherText, Convert.FromBase64String(Session)))!;
    }

    private static Aes Cipher(ServerKeys keys)
    {
        var aes = Aes.Create();
        // Hashing gives the 32 bytes that AES-256 needs, whatever the length of the key text. The
        // caller disposes the result.
        aes.Key = SHA256.HashData(Encoding.ASCII.GetBytes(keys.CipherKey));
        return aes;
    }
}
