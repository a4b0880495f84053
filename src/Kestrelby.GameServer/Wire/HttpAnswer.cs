using System.Text;
using Microsoft.AspNetCore.Http;

namespace Kestrelby.GameServer.Wire;

/// <summary>A whole HTTP response, made before any of it is sent.</summary>
internal sealed record HttpAnswer(int Status, string? MediaType, byte[] Body)
{
    public static HttpAnswer NotFound { get; } = new(StatusCodes.Status404NotFound, null, []);

    /// <summary>One answer for every unreadable or unsigned request, so that it tells a prober nothing.</summary>
    public static HttpAnswer Rejected { get; } = new(StatusCodes.Status400BadRequest, null, []);

    /// <summary>For a body longer than its route ever needs, which is refused before any of it is kept.</summary>
    public static HttpAnswer TooLarge { get; } = new(StatusCodes.Status413PayloadTooLarge, null, []);

    /// <summary>For a request that found no room among those being read, so that it may come again later.</summary>
    public static HttpAnswer Busy { get; } = new(StatusCodes.Status503ServiceUnavailable, null, []);

    /// <summary>For a request that needed to write where the disk has no room left.</summary>
    public static HttpAnswer DiskFull { get; } = new(StatusCodes.Status507InsufficientStorage, null, []);

    public static HttpAnswer Ok(string mediaType, byte[] body) => new(StatusCodes.Status200OK, mediaType, body);

    public static HttpAnswer Text(string text) => Ok("text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static HttpAnswer Json(string json) => Ok("application/json", Encoding.UTF8.GetBytes(json));

    public async Task SendAsync(HttpResponse response)
    {
        response.StatusCode = Status;
        response.ContentType = MediaType;
        response.ContentLength = Body.Length;
        await response.Body.WriteAsync(Body);
    }
}
