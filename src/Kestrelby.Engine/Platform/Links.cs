namespace Kestrelby.Engine.Platform;

/// <summary>Hands web and mail addresses to the system.</summary>
public static class Links
{
    /// <summary>Any other kind of address could start a program, so it is refused with a warning.</summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open \"{url}\": only http, https and mailto links are opened.");
            return false;
        }

        Runtime.Current.Options.OpenLink?.Invoke(address);
        return true;
    }
}
