namespace Kestrelby.Engine.Content;

/// <summary>A type with a YAML form of its own.</summary>
public interface IAuthoredValue<TSelf>
    where TSelf : IAuthoredValue<TSelf>
{
    /// <summary>Reads the value, throwing <see cref="ContentNode.Error"/> at what it cannot read.</summary>
    static abstract TSelf Read(ContentNode node, ContentReader reader);
}
