namespace Kestrelby.Hosting;

/// <summary>The game cannot start. The message is one line, meant for the person who tried.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
