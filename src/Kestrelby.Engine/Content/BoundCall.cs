/*
 * Binds a call written in content to a target and a method while the content is read, so that a
 * wrong name fails there with its file and line. ReadAll takes one call or a list; for each, Read
 * splits the text, finds the target and picks an overload. Invoke later runs the bound method,
 * with the arguments fixed at reading or, where these are null, with the value it is given.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Kestrelby.Engine.Content;

/// <summary>
/// A call written in content as <c>path/Component.Method(argument)</c>. Without a path the component is the nearest one;
/// "SceneObject" means the object itself; a property is called by setting it.
/// </summary>
internal sealed partial class BoundCall(SceneEntity target, MethodInfo method, object?[]? arguments)
{
    public static BoundCall[] ReadAll(ContentNode node, ContentReader reader, Type? offered) =>
        [.. node.OneOrMany.Select(item => Read(item, reader, offered))];

    /// <remarks>The value comes as an object, as the call takes it, so that no value type needs code of its own here.</remarks>
    public void Invoke(object? value)
    {
        // The target may be gone by the time of the call, which then does nothing. Without
        // wrapping, Log.Guard meets the method's own exception, not a TargetInvocationException.
        if (target.Exists())
            Log.Guard(target, self => method.Invoke(self, BindingFlags.DoNotWrapExceptions, null, arguments ?? [value], null));
    }

    private static BoundCall Read(ContentNode node, ContentReader reader, Type? offered)
    {
        var parts = Notation().Match(node.Text);
        if (!parts.Success || reader.References is not { } references)
            throw node.Error($"'{node.Text}' is not a call such as Panel/SettingsPopup.Open(2)");

        var target = FindTarget(parts.Groups["path"].Value, parts.Groups["type"].Value, references, node);
        var name = parts.Groups["method"].Value;
        var argument = parts.Groups["argument"].Value;
        // A property Volume is found as set_Volume, whose parameter takes the argument.
        var methods = target.GetType().GetMethods().Where(m => m.Name == name || m.Name == $"set_{name}").ToArray();
        var first = (MethodInfo candidate) => candidate.GetParameters().FirstOrDefault()?.ParameterType;
        var needed = (MethodInfo candidate) => candidate.GetParameters().Count(parameter => !parameter.IsOptional);

        // For Open(int tab, bool fast = true), the text Open(2) is read as an int and binds [2,
        // true]. Empty brackets count as no argument.
        if (argument.Length > 0 && methods.FirstOrDefault(m => needed(m) <= 1 && first(m) is not null) is { } taking)
            return new BoundCall(target, taking, Arguments(taking, reader.Read(first(taking)!, node.WithText(argument))));
        // Tried before a call without parameters, so that an overload which can take the offered
        // value gets it; null arguments tell Invoke to pass it on.
        if (argument.Length == 0 && methods.FirstOrDefault(m => Accepts(m, offered)) is { } passedOn)
            return new BoundCall(target, passedOn, null);
        if (argument.Length == 0 && methods.FirstOrDefault(m => needed(m) == 0) is { } plain)
            return new BoundCall(target, plain, Arguments(plain));

        throw node.Error($"{target.GetType().Name} has no public {name} that can be called this way");
    }

    /// <summary>
    /// With nothing offered this is false, as no type is assignable from null.
    /// </summary>
    private static bool Accepts(MethodInfo method, Type? offered) =>
        method.GetParameters() is [var only] && only.ParameterType.IsAssignableFrom(offered);

    private static object?[] Arguments(MethodInfo method, params object?[] given) =>
        [.. given, .. method.GetParameters().Skip(given.Length).Select(parameter => parameter.DefaultValue)];

    private static SceneEntity FindTarget(string path, string typeName, ObjectReferences references, ContentNode node)
    {
        var owner = path.Length > 0 ? references.Follow(path, node) : references.Above(Carries) ?? references.Nearest(Carries);
        return (owner is null ? null : Pick(owner)) ?? throw node.Error($"no {typeName} is found for '{node.Text}'");

        bool Carries(SceneObject candidate) => Pick(candidate) is not null;

        SceneEntity? Pick(SceneObject candidate) =>
            typeName == nameof(SceneObject) ? candidate : candidate.ComponentList.Find(component => IsCalled(component.GetType()));

        // Base types count, so a call may name a base class and reach a component derived from it.
        bool IsCalled(Type? type) => type is not null && (type.Name == typeName || IsCalled(type.BaseType));
    }

    [GeneratedRegex(@"^((?<path>[^()]+)/)?(?<type>\w+)\.(?<method>\w+)(\((?<argument>.*)\))?$")]
    private static partial Regex Notation();
}
