namespace Kestrelby.Engine.Content;

/// <summary>An asset, or an authored component, with rules for the verb <c>check</c> beyond being readable.</summary>
public interface ICheckable
{
    /// <summary>What is wrong, a sentence each. A component is asked with its fields set, but without being created.</summary>
    IEnumerable<string> Check();
}
