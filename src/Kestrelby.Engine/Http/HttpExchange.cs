/*
 * Sends one WebCall and gathers the whole answer into a WebReply. Run does not check the address
 * itself, so IsAllowed must have passed it first, as Transfers sees to. It waits for the headers
 * alone, then reads the body in chunks so that progress can be told on the way. Failures and
 * cancellation leave as exceptions, for the caller to turn into the transfer's error.
 */
namespace Kestrelby.Engine.Http;

/// <summary>Carries out one call over the network, off the frame loop.</summary>
internal static class HttpExchange
{
    private const int MaxReplyBytes = 256 * 1024 * 1024;
    private const int ChunkBytes = 32 * 1024;

    public static HttpClient CreateClient()
    {
        // A redirect could lead anywhere, past the check of the address.
        var handler = new SocketsHttpHandler { UseProxy = false, UseCookies = false, AllowAutoRedirect = false };
        // The token given to Run sets the time limit, so a call may outlast the client's default
        // time-out.
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));

    public static async Task<WebReply> Run(HttpClient client, WebCall call, Action<float> progress, CancellationToken cancel)
    {
        using HttpRequestMessage request = ToMessage(call);
        using HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            headers[name] = values.ToString();

        return new WebReply((int)response.StatusCode, headers, await ReadBody(response.Content, progress, cancel));
    }

    private static HttpRequestMessage ToMessage(WebCall call)
    {
        var request = new HttpRequestMessage(call.Body is null ? HttpMethod.Get : HttpMethod.Post, call.Url);
        if (call.Body is not null)
            request.Content = new ByteArrayContent(call.Body);

        foreach ((string name, string value) in call.Headers)
        {
            // Request headers refuse names that belong to content, such as Content-Type, so those
            // go on the body; a GET has none, and they are dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    private static async Task<byte[]> ReadBody(HttpContent content, Action<float> progress, CancellationToken cancel)
    {
        await using Stream stream = await content.ReadAsStreamAsync(cancel);
        using var body = new MemoryStream();
        byte[] chunk = new byte[ChunkBytes];
        while (await stream.ReadAsync(chunk, cancel) is > 0 and int count)
        {
            body.Write(chunk, 0, count);
            if (body.Length > MaxReplyBytes)
                throw new IOException("The reply is too large.");
            // Without a declared length no progress is told; with one of 131072, 32768 bytes read
            // report 0.25.
            if (content.Headers.ContentLength is > 0 and long length)
                progress((float)body.Length / length);
        }

        return body.ToArray();
    }
}
