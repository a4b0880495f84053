using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestrelby.Engine.Content;

/// <summary>A field or property that content can set.</summary>
internal sealed class AuthoredMember(MemberInfo member, Type type, Action<object, object?> set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public string Name => member.Name;

    public Type Type => type;

    public bool IsRequired { get; } = member.IsDefined(typeof(RequiredMemberAttribute));

    public IEnumerable<CheckedAttribute> Rules => member.GetCustomAttributes<CheckedAttribute>();

    public static IEnumerable<AuthoredMember> Of(Type type)
    {
        for (var level = type; level is not null; level = level.BaseType)
        {
            var allPublic = level.IsDefined(typeof(AuthoredAttribute));
            foreach (var member in level.GetMembers(Declared))
            {
                var marked = member.IsDefined(typeof(AuthoredAttribute));
                if (member is FieldInfo field && (marked || (allPublic && field.IsPublic)))
                    yield return new AuthoredMember(field, field.FieldType, field.SetValue);
                else if (member is PropertyInfo { SetMethod: { } setter } property && (marked || (allPublic && setter.IsPublic)))
                    yield return new AuthoredMember(property, property.PropertyType, StoreOf(property, setter));
            }
        }
    }

    /// <summary>Prefers the exact spelling, but lets content write <c>onClick</c> for <c>OnClick</c>.</summary>
    public static AuthoredMember? Find(AuthoredMember[] members, string key) =>
        Array.Find(members, candidate => candidate.Name == key)
        ?? Array.Find(members, candidate => candidate.Name.Equals(key, StringComparison.OrdinalIgnoreCase));

    public void Set(object target, object? value) => set(target, value);

    /// <summary>
    /// An automatic property's setter only stores the value in its hidden field, so the field is set instead: calling
    /// a setter through reflection costs the runtime a compiled stub for each member, which a scene's first load pays.
    /// </summary>
    private static Action<object, object?> StoreOf(PropertyInfo property, MethodInfo setter) =>
        setter.IsDefined(typeof(CompilerGeneratedAttribute))
        && property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared) is { } field
            ? field.SetValue
            : property.SetValue;
}
