namespace Kestrelby.Engine.Content;

/// <summary>Broken or missing content. The message names file, line and reason.</summary>
public sealed class ContentException(string message) : Exception(message);
