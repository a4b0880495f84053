namespace Kestrelby.Game.Server.Json;

/// <summary>A reply lacks something that it must hold, or holds it in the wrong form.</summary>
public sealed class ReplyException(string message) : Exception(message);
