using System.Buffers;
using Microsoft.AspNetCore.Http;

namespace Kestrelby.GameServer.Wire;

/// <summary>
/// Reads bodies that a stranger fills, up to the bound of their route, once the budget has room for them, and refuses a
/// longer one as soon as it shows itself, without keeping what came of it.
/// </summary>
internal static class BoundedBody
{
    private const int FirstChunkBytes = 16 * 1024;

    /// <summary>How long a request waits for room in the budget before it is told to come back later.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Runs <paramref name="use"/> on the whole body, keeping its share of the budget until it has answered.</summary>
    public static async Task<HttpAnswer> ReadAsync(
        HttpRequest request, int maxBytes, RequestBudget budget, Func<ArraySegment<byte>, HttpAnswer> use)
    {
        if (request.ContentLength > maxBytes)
            return HttpAnswer.TooLarge;

        using var lease = await budget.TakeAsync(request.ContentLength ?? maxBytes, Patience, request.HttpContext.RequestAborted);
        if (lease is null)
            return HttpAnswer.Busy;

        try
        {
            return await ReadWithinAsync(request.Body, request.ContentLength, maxBytes) is { } body
                ? use(body)
                : HttpAnswer.TooLarge;
        }
        catch (BadHttpRequestException refused) when (refused.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // Longer than any route reads, which the server itself noticed first.
            return HttpAnswer.TooLarge;
        }
        catch (IOException)
        {
            // It broke off, or came slower than the server accepts.
            return HttpAnswer.Rejected;
        }
    }

    /// <summary>Null when the stream holds more than the limit.</summary>
    public static async Task<ArraySegment<byte>?> ReadWithinAsync(Stream stream, long? length, int maxBytes)
    {
        // A declared length is read straight into its place; any other body grows as it comes.
        var buffer = new byte[length is { } known ? (int)known : Math.Min(FirstChunkBytes, maxBytes)];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (buffer.Length >= maxBytes)
                    return await stream.ReadAsync(new byte[1]) == 0 ? new ArraySegment<byte>(buffer) : (ArraySegment<byte>?)null;
                Array.Resize(ref buffer, (int)Math.Min(Math.Max(2L * buffer.Length, FirstChunkBytes), maxBytes));
            }

            var count = await stream.ReadAsync(buffer.AsMemory(filled));
            if (count == 0)
                return new ArraySegment<byte>(buffer, 0, filled);
            filled += count;
        }
    }

    /// <summary>Null when the stream unpacks to more than the limit.</summary>
    public static ArraySegment<byte>? ReadWithin(Stream stream, int maxBytes)
    {
        using var whole = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(FirstChunkBytes);
        try
        {
            while (stream.Read(chunk) is > 0 and var count)
            {
                if (whole.Length + count > maxBytes)
                    return null;
                whole.Write(chunk, 0, count);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }

        return new ArraySegment<byte>(whole.GetBuffer(), 0, (int)whole.Length);
    }
}
