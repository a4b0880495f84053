namespace Kestrelby.Engine.Content;

/// <summary>Builds objects from plans: first the whole tree with its components, then the fields, which may refer to any of it.</summary>
internal sealed class ObjectBuilder
{
    private readonly List<SceneObject> roots = [];
    private readonly List<(SceneComponent Component, ContentNode Fields)> components = [];
    private readonly Dictionary<(SceneObject, string), SceneComponent> labelled = [];
    private readonly ContentReader reader;

    private ObjectBuilder(IEnumerable<ObjectPlan> plans, List<string>? findings)
    {
        reader = new ContentReader(null, findings);
        roots.AddRange(plans.Select(BuildTree));
        foreach (var (component, fields) in components)
        {
            var fieldReader = new ContentReader(new ObjectReferences(component.Owner, roots, labelled), findings);
            fieldReader.Attempt(() => fieldReader.SetFields(component, fields));
        }
    }

    /// <summary>The objects, in no scene yet and so not created. Throws at the first fault.</summary>
    public static List<SceneObject> Build(IEnumerable<ObjectPlan> plans) => new ObjectBuilder(plans, null).roots;

    /// <summary>Every fault in the plans.</summary>
    public static List<string> Check(IEnumerable<ObjectPlan> plans)
    {
        var findings = new List<string>();
        var builder = new ObjectBuilder(plans, findings);

        // A component's own rules count on its fields being set.
        if (findings.Count > 0)
            return findings;

        foreach (var (component, fields) in builder.components)
        {
            if (component is ICheckable checkable)
                findings.AddRange(ContentCheck.Ask(checkable, fields));
        }

        return findings;
    }

    private SceneObject BuildTree(ObjectPlan plan)
    {
        var built = new SceneObject(plan.Name, activeSelf: true);
        foreach (var (key, value) in plan.Settings.OrderBy(setting => setting.Key == "rect"))
            reader.Attempt(() => ApplySetting(built, key, value));
        foreach (var (key, fields) in plan.Components)
            reader.Attempt(() => Attach(built, key, fields));
        foreach (var child in plan.Children)
            BuildTree(child).Link(built, null);
        return built;
    }

    private void Attach(SceneObject owner, string key, ContentNode fields)
    {
        var parts = key.Split('#', 2);
        var component = owner.Attach(Runtime.Current.Types.Component(parts[0], fields));
        components.Add((component, fields));
        if (parts is [_, var label])
            labelled[(owner, label)] = component;
    }

    private void ApplySetting(SceneObject target, string key, ContentNode value)
    {
        switch (key)
        {
            case "active":
                target.SetActive(reader.Read<bool>(value));
                break;
            case "tag":
                target.Tag = value.Text;
                break;
            case "layer":
                target.Layer = value.Text;
                break;
            case "position":
                target.Offset = reader.Read<Vector3>(value);
                break;
            case "rotation":
                target.LocalAngles = ValueReaders.ReadAngles(value);
                break;
            case "scale":
                target.LocalScale = ValueReaders.ReadVector3(value, flatZ: 1);
                break;
            case "rect":
                reader.ReadFields<RectPlan>(value).ApplyTo((UiRect)target.Attach(typeof(UiRect)));
                break;
        }
    }
}
