namespace Kestrelby.Engine.Content;

/// <summary>
/// Marks a field or property that content may set; with <c>required</c>, one that it must set. On a plain class it marks
/// every public member that can be set.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>A rule that <c>check</c> holds an authored value to, or each item of an authored list.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class CheckedAttribute : Attribute
{
    /// <summary>What is wrong with the value, or null.</summary>
    public abstract string? Check(ContentNode value);
}
