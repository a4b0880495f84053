using System.Text;
using Microsoft.AspNetCore.Http;

namespace Kestrelby.GameServer.Wire;

/// <summary>Reads streams that a stranger fills, giving up at a limit.</summary>
internal static class BoundedBody
{
    private const int ChunkBytes = 16 * 1024;

    /// <summary>Null when the body is too long or broke off.</summary>
    public static async Task<string?> ReadTextAsync(HttpRequest request, int maxBytes)
    {
        try
        {
            return request.ContentLength > maxBytes || await ReadAsync(request.Body, maxBytes) is not { } bytes
                ? null
                : Encoding.UTF8.GetString(bytes);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Null when the stream holds more than the limit.</summary>
    public static async Task<byte[]?> ReadAsync(Stream stream, int maxBytes)
    {
        using var whole = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk) is > 0 and var count)
        {
            if (whole.Length + count > maxBytes)
                return null;
            whole.Write(chunk, 0, count);
        }

        return whole.ToArray();
    }
}
