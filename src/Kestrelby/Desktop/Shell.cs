using System.ComponentModel;
using System.Diagnostics;
using Kestrelby.Engine.Platform;
using Raylib_cs;

namespace Kestrelby.Desktop;

/// <summary>What the game hands to the rest of the desktop: links and copied text.</summary>
internal static class Shell
{
    public static bool Open(Uri link)
    {
        try
        {
            using var opener = Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true });
            return opener is not null;
        }
        catch (Win32Exception failure)
        {
            Log.Warning($"Nothing here opens {link.Scheme} links: {failure.Message}");
            return false;
        }
    }

    public static void Copy(string text) => Raylib.SetClipboardText(text);
}
