namespace Kestrelby.Engine.Platform;

/// <summary>The running program, as game code sees it.</summary>
public static class App
{
    public const string Identifier = "game.kestrelby";

    public static string Version => Runtime.Current.Options.Version;

    /// <summary>Whether the program was started with <c>--dev</c>.</summary>
    public static bool DeveloperMode => Runtime.Current.Options.DeveloperMode;

    /// <summary>Always false: content is written as text, so there is no editor to run in.</summary>
    public static bool IsEditor => false;

    /// <summary>The folder for files that must be kept.</summary>
    public static string DataFolder => Runtime.Current.Options.ProfileFolder;

    /// <summary>The folder for files that can be fetched again.</summary>
    public static string CacheFolder => Path.Combine(DataFolder, "cache");

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;
}
