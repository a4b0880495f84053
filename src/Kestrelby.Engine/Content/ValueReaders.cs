/*
 * Picks, by examining a type, the delegate that turns a content node into a value of that type.
 * For settles what an empty node means and leaves the rest to ForValue, which tries an asset's
 * name, the type's own written form, plain values, collections and objects, in that order. Items,
 * keys and nullable contents go back through the ContentReader passed to the delegate. For keeps
 * no results, so a caller that wants the examination done once has to hold on to the delegate.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Kestrelby.Engine.Content;

internal delegate object? ValueReader(ContentNode node, ContentReader reader);

/// <summary>Works out, once for each type, how content writes it.</summary>
internal static class ValueReaders
{
    public static ValueReader For(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return (node, reader) => node.IsNull ? null : reader.Read(inner, node);

        var read = ForValue(type);
        // An empty node gives null for a reference type without calling its reader; a value type
        // has no null, so its reader is given the empty node.
        return type.IsValueType ? read : (node, reader) => node.IsNull ? null : read(node, reader);
    }

    /// <summary>
    /// The interface must name the type itself. A class that merely inherits IAsset of its base
    /// does not count, since it would break the constraint on ReadAsset when that is closed over
    /// it.
    /// </summary>
    public static bool Implements(Type type, Type selfInterface) =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == selfInterface
            && face.GenericTypeArguments[0] == type);

    private static ValueReader ForValue(Type type)
    {
        var byName = Implements(type, typeof(IAsset<>)) ? Generic(nameof(ReadAsset), type) : null;
        var written = Implements(type, typeof(IAuthoredValue<>)) ? Generic(nameof(ReadOwnForm), type) : null;
        // With both forms, as Figure has, a scalar is the name of an asset and anything else is
        // the value written in place.
        if (byName is not null && written is not null)
            return (node, reader) => (node.IsScalar ? byName : written)(node, reader);

        // Plain values come before collections because a string is also an IEnumerable. ForObject
        // takes whatever is left, so there is always a reader.
        return byName ?? written ?? ForPlainValue(type) ?? ForCollection(type) ?? ForObject(type);
    }

    private static ValueReader? ForPlainValue(Type type) => type switch
    {
        _ when type == typeof(ContentNode) => (node, _) => node,
        _ when type == typeof(string) => (node, _) => node.Text,
        _ when type == typeof(Vector2) => (node, _) => new Vector2(Numbers(node, 2)),
        _ when type == typeof(Vector3) => (node, _) => ReadVector3(node, flatZ: 0),
        _ when type == typeof(Vector4) => (node, _) => new Vector4(Numbers(node, 4)),
        _ when type == typeof(Quaternion) => (node, _) => Rotations.FromAngles(ReadAngles(node)),
        { IsEnum: true } => (node, _) => ReadEnum(type, node),
        _ when type.IsPrimitive || type == typeof(decimal) || type == typeof(DateTime) => (node, _) => ReadScalar(type, node),
        _ => null,
    };

    /// <summary>
    /// The number of type arguments decides, and the result is a List or a Dictionary whatever was
    /// declared: a member of type IReadOnlyList gets a List. The declared type must therefore
    /// accept one of these. Null passes the type on to ForObject.
    /// </summary>
    private static ValueReader? ForCollection(Type type)
    {
        if (type.IsArray)
            return Generic(nameof(ReadArray), type.GetElementType()!);
        if (!type.IsAssignableTo(typeof(IEnumerable)))
            return null;

        return type.GenericTypeArguments switch
        {
            [var item] => Generic(nameof(ReadList), item),
            [var key, var value] => Generic(nameof(ReadDictionary), key, value),
            _ => null,
        };
    }

    /// <summary>
    /// Scene entities and interfaces are looked up among existing objects, which needs a reader
    /// with References; other types are built from their fields. The lack of References is reported
    /// when a node is read, not when the reader is chosen.
    /// </summary>
    private static ValueReader ForObject(Type type) => type.IsAssignableTo(typeof(SceneEntity)) || type.IsInterface
        ? (node, reader) => (reader.References ?? throw node.Error("no object can be named here")).Resolve(type, node)
        : (node, reader) => reader.ReadFields(type, node);

    /// <summary>One number for all three axes, or <c>[x, y]</c>, or <c>[x, y, z]</c>.</summary>
    public static Vector3 ReadVector3(ContentNode node, float flatZ) =>
        node.IsList && node.Items.Count == 2 ? new Vector2(Numbers(node, 2)).WithZ(flatZ) : new Vector3(Numbers(node, 3));

    /// <summary>Degrees about z, or <c>[x, y, z]</c>.</summary>
    public static Vector3 ReadAngles(ContentNode node) => node.IsScalar ? new(0, 0, Number(node)) : new(Numbers(node, 3));

    private static float Number(ContentNode node) => (float)ReadScalar(typeof(float), node);

    /// <summary>
    /// A single number fills all places, so 2 with a count of 3 gives 2, 2, 2; a list must have
    /// exactly the count.
    /// </summary>
    private static float[] Numbers(ContentNode node, int count)
    {
        if (node.IsScalar)
            return [.. Enumerable.Repeat(Number(node), count)];
        return node.Items.Count == count ? [.. node.Items.Select(Number)] : throw node.Error($"{count} numbers are expected here");
    }

    private static object ReadScalar(Type type, ContentNode node)
    {
        try
        {
            // The invariant culture makes 1.5 read alike on every machine, whatever its decimal
            // sign.
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Error($"'{node.Text}' is not a {(type == typeof(float) ? "number" : type.Name)}");
        }
    }

    /// <summary>
    /// Dashes are dropped and case is ignored, so upper-left matches UpperLeft. Several items are
    /// joined with commas, which TryParse combines as flags.
    /// </summary>
    private static object ReadEnum(Type type, ContentNode node) =>
        Enum.TryParse(type, string.Join(',', node.OneOrMany.Select(item => item.Text.Replace("-", ""))), true, out var value)
            ? value
            : throw node.Error($"one of {string.Join(", ", Enum.GetNames(type))} is expected here");

    /// <summary>
    /// The delegate returns object, and a method fits it only if its return type is a reference
    /// type. That is why ReadOwnForm is declared to return object: its T may be a struct, which has
    /// to be boxed.
    /// </summary>
    private static ValueReader Generic(string method, params Type[] types) => typeof(ValueReaders)
        .GetMethod(method, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(types).CreateDelegate<ValueReader>();

    private static object ReadAsset<T>(ContentNode node, ContentReader reader)
        where T : class, IAsset<T> => reader.Asset<T>(node);

    private static object? ReadOwnForm<T>(ContentNode node, ContentReader reader)
        where T : IAuthoredValue<T> => T.Read(node, reader);

    private static T[] ReadArray<T>(ContentNode node, ContentReader reader) => [.. node.OneOrMany.Select(reader.Read<T>)];

    private static List<T> ReadList<T>(ContentNode node, ContentReader reader) => [.. node.OneOrMany.Select(reader.Read<T>)];

    /// <summary>
    /// Each key is wrapped in a node of its own, so that keys such as enums or numbers are read by
    /// the same rules as values.
    /// </summary>
    private static Dictionary<TKey, TValue> ReadDictionary<TKey, TValue>(ContentNode node, ContentReader reader)
        where TKey : notnull =>
        node.Entries.ToDictionary(entry => reader.Read<TKey>(entry.Value.WithText(entry.Key)), entry => reader.Read<TValue>(entry.Value));
}
