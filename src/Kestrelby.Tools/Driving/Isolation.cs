using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Kestrelby.Game.Foundation;

namespace Kestrelby.Tools.Driving;

/// <summary>Gives a piece of code a fresh copy of the game's assemblies, and so of its statics, as a new process would.</summary>
public sealed class Isolation : AssemblyLoadContext
{
    private const BindingFlags Every =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // These keep no state in statics, so every game shares their compiled code and their caches.
    private static readonly string[] Shared = ["Kestrelby.Engine", "Kestrelby.Files", "Kestrelby.GameServer"];

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    // Not collectible: the runtime now and then crashes when one game is unloaded while others run.
    private Isolation()
        : base("game")
    {
    }

    /// <summary>
    /// Runs <paramref name="code"/> in isolation. What it captures of our own types is copied in, so it reports through
    /// its result, which must be of a standard type, or by throwing.
    /// </summary>
    public static T Run<T>(Func<T> code)
    {
        var isolation = new Isolation();
        try
        {
            return ((Func<T>)isolation.Copy(code)!)();
        }
        finally
        {
            isolation.copies.Clear();
            isolation.DropStatics();
        }
    }

    protected override Assembly? Load(AssemblyName name) =>
        IsIsolated(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    private static bool IsIsolated(AssemblyName name) =>
        name.Name!.StartsWith("Kestrelby.", StringComparison.Ordinal) && !Shared.Contains(name.Name);

    /// <summary>The copy's code stays loaded, but the scenes and content that its statics hold can go.</summary>
    private void DropStatics()
    {
        var statics = Twin(typeof(Yielders)).Assembly.GetTypes()
            .SelectMany(SelfAndBases).Distinct()
            .Where(type => IsIsolated(type.Assembly.GetName()) && !type.ContainsGenericParameters)
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Every))
            .Where(field => field is { IsStatic: true, IsLiteral: false, FieldType.IsValueType: false });
        foreach (var field in statics)
        {
            if (!field.IsInitOnly)
                field.SetValue(null, null);
            else if (field.FieldType.GetMethod("Clear", []) is { IsStatic: false } clear)
                clear.Invoke(field.GetValue(null), null);
        }

        static IEnumerable<Type> SelfAndBases(Type? type) => type is null ? [] : SelfAndBases(type.BaseType).Append(type);
    }

    private Type Twin(Type type) => type switch
    {
        { IsArray: true } => Twin(type.GetElementType()!).MakeArrayType(),
        { IsConstructedGenericType: true } =>
            Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]),
        _ when IsIsolated(type.Assembly.GetName()) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, true)!,
        _ => type,
    };

    private object? Copy(object? value) => value switch
    {
        null => null,
        _ when copies.TryGetValue(value, out var known) => known,
        Delegate call => CopyDelegate(call),
        _ when Twin(value.GetType()) == value.GetType() => value,
        Enum => Enum.ToObject(Twin(value.GetType()), value),
        Array items => CopyArray(items),
        _ => CopyFields(value),
    };

    private Delegate CopyDelegate(Delegate call)
    {
        var method = (MethodInfo)Twin(call.Method.DeclaringType!).GetMembers(Every)
            .First(member => member.MetadataToken == call.Method.MetadataToken);
        if (method.IsGenericMethodDefinition)
            method = method.MakeGenericMethod([.. call.Method.GetGenericArguments().Select(Twin)]);
        return method.CreateDelegate(Twin(call.GetType()), Copy(call.Target));
    }

    private Array CopyArray(Array items)
    {
        var copy = Array.CreateInstanceFromArrayType(Twin(items.GetType()), items.Length);
        for (var i = 0; i < items.Length; i++)
            copy.SetValue(Copy(items.GetValue(i)), i);
        return copy;
    }

    private object CopyFields(object value)
    {
        var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(Twin(value.GetType()));
        for (var level = value.GetType(); level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(Every).Where(field => !field.IsStatic))
                Twin(level).GetField(field.Name, Every)!.SetValue(copy, Copy(field.GetValue(value)));
        }

        return copy;
    }
}
