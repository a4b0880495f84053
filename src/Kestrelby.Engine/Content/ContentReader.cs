using System.Reflection;

namespace Kestrelby.Engine.Content;

/// <summary>Reads YAML nodes as typed values, on behalf of one authored object or of a plain data file.</summary>
public sealed class ContentReader
{
    private readonly List<string>? findings;

    /// <summary>With <paramref name="findings"/>, a bad field is noted there and reading goes on, as <c>check</c> wants.</summary>
    internal ContentReader(ObjectReferences? references, List<string>? findings)
    {
        References = references;
        this.findings = findings;
    }

    /// <summary>The reader for values that refer to no scene object.</summary>
    public static ContentReader Plain { get; } = new(null, null);

    internal ObjectReferences? References { get; }

    public T Read<T>(ContentNode node) => (T)Read(typeof(T), node)!;

    public object? Read(Type type, ContentNode node)
    {
        var value = Runtime.Current.Types.ReaderOf(type)(node, this);
        if (findings is not null && node.IsMap && value is ICheckable written)
            findings.AddRange(ContentCheck.Ask(written, node));
        return value;
    }

    /// <summary>Reads a map into the authored members of a new <typeparamref name="T"/>, passing over its own YAML form.</summary>
    public T ReadFields<T>(ContentNode node) => (T)ReadFields(typeof(T), node);

    /// <summary>A named entry of <c>styles/SHEET.yaml</c>.</summary>
    public T Style<T>(string sheet, string name, ContentNode usedAt) => Asset<StyleSheet>(usedAt.WithText(sheet)).Get<T>(name, usedAt);

    /// <summary>A style by its name, or written out, where <c>like</c> starts it from a named one.</summary>
    public T Style<T>(string sheet, ContentNode node) => Asset<StyleSheet>(node.WithText(sheet)).Get<T>(node);

    /// <summary>The asset that a node names, looked up from the source of the node's file.</summary>
    public T Asset<T>(ContentNode node)
        where T : class, IAsset<T> => node.File.Source.Find<T>(node.Text) ?? throw node.Error(AssetSource.Missing<T>(node.Text));

    internal object ReadFields(Type type, ContentNode node)
    {
        var target = Activator.CreateInstance(type, nonPublic: true)!;
        SetFields(target, node);
        return target;
    }

    internal void SetFields(object target, ContentNode node)
    {
        var members = Runtime.Current.Types.MembersOf(target.GetType());
        var unset = members.Where(member => member.IsRequired).ToList();
        foreach (var (key, value) in node.Entries)
        {
            Attempt(() =>
            {
                var member = AuthoredMember.Find(members, key) ?? throw value.Error($"{target.GetType().Name} has no field '{key}'");
                if (!value.IsNull)
                    unset.Remove(member);
                SetField(target, member, value);
            });
        }

        foreach (var member in unset)
            Attempt(() => throw node.Error($"{target.GetType().Name} needs '{member.Name}'"));
    }

    /// <summary>Lets a content error end only <paramref name="step"/> when findings are being collected.</summary>
    internal void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException exception) when (findings is not null)
        {
            findings.Add(exception.Message);
        }
    }

    private void SetField(object target, AuthoredMember member, ContentNode value)
    {
        // Writing ~ keeps the default, which is how an override takes back what its template set.
        if (value.IsNull)
            return;

        try
        {
            member.Set(target, Read(member.Type, value));
        }
        catch (TargetInvocationException exception)
        {
            throw value.Error($"'{member.Name}' refuses its value: {exception.InnerException!.Message}");
        }

        findings?.AddRange(
            from rule in member.Rules
            from item in value.OneOrMany
            let fault = rule.Check(item)
            where fault is not null
            select item.Error(fault).Message);
    }
}
