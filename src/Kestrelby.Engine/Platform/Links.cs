namespace Kestrelby.Engine.Platform;

/// <summary>Hands web and mail addresses to the system.</summary>
public static class Links
{
    /// <summary>
    /// Whether the address went to something outside the game that opens it. Any other kind than these could start a program,
    /// so it is refused with a warning; where nothing opens links, the answer is false too, and the caller should say so.
    /// </summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open \"{url}\": only http, https and mailto links are opened.");
            return false;
        }

        return Runtime.Current.Options.OpenLink?.Invoke(address) ?? false;
    }
}
