/*
 * Gathers the types of the engine and the given assemblies once, then answers lookups by component
 * name and keeps what reflection finds out about each type. Members and readers are worked out
 * when a type is first asked for and reused after that.
 */
using System.Reflection;

namespace Kestrelby.Engine.Content;

/// <summary>The components that content can name, and what content can set on any type.</summary>
internal sealed class ComponentTypes
{
    private readonly ILookup<string, Type> components;
    private readonly Dictionary<Type, AuthoredMember[]> members = [];
    private readonly Dictionary<Type, ValueReader> readers = [];

    public ComponentTypes(IEnumerable<Assembly> assemblies)
    {
        // Distinct matters: an assembly listed twice would make each of its components ambiguous.
        All = [.. assemblies.Prepend(typeof(ComponentTypes).Assembly).Distinct().SelectMany(assembly => assembly.GetTypes())];
        components = All.Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(SceneComponent))).ToLookup(type => type.Name);
    }

    public IReadOnlyList<Type> All { get; }

    /// <summary>
    /// Names are compared without namespace, so two components that share one fail only when
    /// content uses it.
    /// </summary>
    public Type Component(string name, ContentNode usedAt) => components[name].ToArray() switch
    {
        [var only] => only,
        [] => throw usedAt.Error($"there is no component {name}"),
        _ => throw usedAt.Error($"several components are called {name}"),
    };

    public AuthoredMember[] MembersOf(Type type) =>
        members.TryGetValue(type, out var known) ? known : members[type] = [.. AuthoredMember.Of(type)];

    public ValueReader ReaderOf(Type type) =>
        readers.TryGetValue(type, out var known) ? known : readers[type] = ValueReaders.For(type);
}
