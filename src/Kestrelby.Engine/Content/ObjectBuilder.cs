using System.Diagnostics;

namespace Kestrelby.Engine.Content;

/// <summary>
/// Builds objects from plans: first the whole tree with its components, then the fields, which may refer to any of it.
/// The work goes one object or one component's fields at a time, so that it can be spread over frames.
/// </summary>
internal sealed class ObjectBuilder
{
    private readonly List<SceneObject> roots = [];
    private readonly List<(SceneComponent Component, ContentNode Fields)> components = [];
    private readonly Dictionary<(SceneObject, string), SceneComponent> labelled = [];
    private readonly ContentReader reader;
    private readonly List<string>? findings;
    private readonly IEnumerator<bool> steps;

    private ObjectBuilder(IEnumerable<ObjectPlan> plans, List<string>? findings)
    {
        this.findings = findings;
        reader = new ContentReader(null, findings);
        steps = Steps(plans).GetEnumerator();
    }

    /// <summary>The objects built, in no scene yet and so not created; whole once <see cref="Advance"/> has said so.</summary>
    public List<SceneObject> Roots => roots;

    public bool IsDone { get; private set; }

    /// <summary>The objects, in no scene yet and so not created. Throws at the first fault.</summary>
    public static List<SceneObject> Build(IEnumerable<ObjectPlan> plans) => Begin(plans).Finish();

    /// <summary>A build that has not started: <see cref="Advance"/> does it. A fault throws from there.</summary>
    public static ObjectBuilder Begin(IEnumerable<ObjectPlan> plans) => new(plans, null);

    /// <summary>Builds until all is built or the clock reaches <paramref name="until"/>, and at least one step; true when done.</summary>
    public bool Advance(long until)
    {
        while (!IsDone)
        {
            IsDone = !steps.MoveNext();
            if (Stopwatch.GetTimestamp() >= until)
                break;
        }

        return IsDone;
    }

    /// <summary>Every fault in the plans.</summary>
    public static List<string> Check(IEnumerable<ObjectPlan> plans)
    {
        var findings = new List<string>();
        var builder = new ObjectBuilder(plans, findings);
        builder.Finish();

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

    /// <summary>Builds whatever is left, at once.</summary>
    public List<SceneObject> Finish()
    {
        Advance(long.MaxValue);
        return roots;
    }

    private IEnumerable<bool> Steps(IEnumerable<ObjectPlan> plans)
    {
        foreach (var plan in plans)
        {
            SceneObject? root = null;
            foreach (var built in BuildTree(plan))
            {
                if (built is null)
                    yield return true;
                else
                    root = built;
            }

            roots.Add(root!);
        }

        foreach (var (component, fields) in components)
        {
            var fieldReader = new ContentReader(new ObjectReferences(component.Owner, roots, labelled), findings);
            fieldReader.Attempt(() => fieldReader.SetFields(component, fields));
            yield return true;
        }
    }

    // Null after each object, so that the caller can stop between any two of them; the tree's root comes last.
    private IEnumerable<SceneObject?> BuildTree(ObjectPlan plan)
    {
        var built = new SceneObject(plan.Name, activeSelf: true);
        foreach (var (key, value) in plan.Settings.OrderBy(setting => setting.Key == "rect"))
            reader.Attempt(() => ApplySetting(built, key, value));
        foreach (var (key, fields) in plan.Components)
            reader.Attempt(() => Attach(built, key, fields));
        yield return null;

        foreach (var child in plan.Children)
        {
            SceneObject? tree = null;
            foreach (var step in BuildTree(child))
            {
                if (step is null)
                    yield return null;
                else
                    tree = step;
            }

            tree!.Link(built, null);
        }

        yield return built;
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
