using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Kestrelby.GameServer.Hosting;

/// <summary>Reads the links with which a level or an album page is shared: Base64 of a JSON object in "l" or "p".</summary>
internal static class ShareLink
{
    /// <summary>The steps of its picture's path. The host is ignored, as a link may outlive the port it was made on.</summary>
    public static string[] PicturePath(IQueryCollection query)
    {
        // The client does not escape the Base64, so its plus signs arrive as blanks.
        var base64 = $"{query["l"]}{query["p"]}".Replace(' ', '+');
        try
        {
            var fields = JsonSerializer.Deserialize<Dictionary<string, string?>>(Convert.FromBase64String(base64));
            return Uri.TryCreate(fields?.GetValueOrDefault("image_url"), UriKind.Absolute, out var picture)
                ? Uri.UnescapeDataString(picture.AbsolutePath).Split('/')
                : [];
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            return [];
        }
    }
}
