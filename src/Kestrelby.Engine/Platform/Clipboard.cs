/*
 * Hands the text to the host's CopyText, or does nothing without one.
 */
namespace Kestrelby.Engine.Platform;

/// <summary>The system's clipboard.</summary>
public static class Clipboard
{
    public static void Copy(string text) => Runtime.Current.Options.CopyText?.Invoke(text);
}
