using System.Text;

namespace Kestrelby.Engine.Http;

/// <summary>Starts transfers: HTTPS to anywhere, plain HTTP to this computer only, never through a proxy.</summary>
public static class Web
{
    /// <summary>Whether a call to the address may go out: plain HTTP only to this computer, since anyone between could read it.</summary>
    public static bool Allows(string url) => HttpExchange.IsAllowed(url);

    public static Transfer Send(WebCall call) => Runtime.Current.Transfers.Start(call);

    public static Transfer Get(string url, float timeoutSeconds = WebCall.DefaultTimeoutSeconds) =>
        Send(new WebCall(url) { TimeoutSeconds = timeoutSeconds });

    public static Transfer PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) => Send(new WebCall(url)
    {
        Body = Encoding.ASCII.GetBytes(FormEncoding.Join(fields)),
        Headers = [("Content-Type", FormEncoding.ContentType)],
    });
}
