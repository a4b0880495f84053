/*
 * Finds an object in the running scenes by the end of its path, picks a component by type name and
 * follows member names from there by reflection. Read drives the search, Member takes one step,
 * and ForJson reduces the result to what the answer can hold.
 */
using System.Collections;
using System.Reflection;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Drive;

/// <summary>Reads any field or property of the running game, for the command <c>get</c>.</summary>
internal static class MemberReader
{
    /// <summary>
    /// DeclaredOnly goes with the walk in Member: reflection on a derived type does not return the
    /// private members of its bases.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Follows "Component.Member.Member" on the object whose name, or path, ends in <paramref name="objectName"/>.</summary>
    public static object? Read(string objectName, string memberPath)
    {
        var steps = memberPath.Split('.');
        // The slash on both sides makes whole names match: "Button" finds "Menu/Button" but not
        // "PlayButton". Active objects sort first, so an inactive one is used only if no active
        // one has the component. The object itself comes after its components, so its own type
        // name works too.
        object? value = Stage.Roots.SelectMany(root => root.Subtree())
            .Where(candidate => $"/{candidate}".EndsWith($"/{objectName}", StringComparison.Ordinal))
            .OrderBy(candidate => !candidate.ActiveInHierarchy)
            .SelectMany(candidate => candidate.Components.Append<SceneEntity>(candidate))
            .FirstOrDefault(entity => entity.GetType().Name == steps[0])
            ?? throw new DriveException($"there is no object '{objectName}' with a {steps[0]}");
        // A null on the way ends in null instead of an error.
        foreach (var name in steps[1..])
            value = value is null ? null : Member(value, name);
        return ForJson(value);
    }

    private static object? Member(object owner, string name)
    {
        // Starts at the object's own type, so a member that hides one of a base type wins.
        for (var level = owner.GetType(); level is not null; level = level.BaseType)
        {
            if (level.GetField(name, Declared) is { } field)
                return field.GetValue(owner);
            if (level.GetProperty(name, Declared) is { } property)
                return property.GetValue(owner);
        }

        throw new DriveException($"{owner.GetType().Name} has no member '{name}'");
    }

    /// <summary>
    /// The order counts: a string is also enumerable and would become a list of characters. NaN and
    /// infinity, which JSON numbers cannot express, end up as text, and an entity that no longer
    /// exists becomes null. Items of a list go through the same cases.
    /// </summary>
    private static object? ForJson(object? value) => value switch
    {
        null or string or bool or int or long => value,
        float number when float.IsFinite(number) => number,
        SceneEntity entity when !entity.Exists() => null,
        IEnumerable items => items.Cast<object?>().Select(ForJson).ToList(),
        _ => value.ToString(),
    };
}
