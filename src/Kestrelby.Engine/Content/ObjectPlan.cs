/*
 * Lays an authored node over a copy of its template's plan, or over an empty plan when it names no
 * template. From is the way in: it hands the node to Overlay, which sorts the entries by key,
 * plans children through From and reaches into existing descendants for overrides. Overlay changes
 * a plan in place, so a template's plan has to be copied before anything is laid over it.
 */
namespace Kestrelby.Engine.Content;

/// <summary>An authored object with its template and overrides worked in: all that is needed to build it, any number of times.</summary>
internal sealed class ObjectPlan
{
    private const string RemovedComponent = "none";

    private static readonly string[] SettingKeys = ["active", "tag", "layer", "position", "rotation", "scale", "rect"];

    private ObjectPlan(ContentNode origin) => Origin = origin;

    public ContentNode Origin { get; }

    public string Name { get; private set; } = "";

    public Dictionary<string, ContentNode> Settings { get; private init; } = [];

    /// <summary>Keyed as written: the type's name, and after a "#" a label that tells two of a type apart.</summary>
    public OrderedDictionary<string, ContentNode> Components { get; private init; } = [];

    public List<ObjectPlan> Children { get; private init; } = [];

    public static ObjectPlan From(ContentNode node) => From(node, defaultName: null);

    public static ObjectPlan From(ContentNode node, string? defaultName)
    {
        var plan = node.TryGet("template", out var template)
            ? ContentReader.Plain.Asset<Template>(template).PlanWith(node.Entries.GetValueOrDefault("with")).Copy()
            : new ObjectPlan(node);
        // A default name beats the template's, and a name entry laid over next beats both: with
        // template name Crate and default Box, a node without a name becomes Box.
        plan.Name = defaultName ?? plan.Name;
        plan.Overlay(node.Without("template", "with"));
        return plan.Name.Length > 0 ? plan : throw node.Error("an object needs a name");
    }

    /// <summary>
    /// The dictionaries, the list and the child plans are new while the nodes in them are shared,
    /// which is enough because overlaying puts another node under a key.
    /// </summary>
    private ObjectPlan Copy() => new(Origin)
    {
        Name = Name,
        Settings = new(Settings),
        Components = new(Components),
        Children = Children.ConvertAll(child => child.Copy()),
    };

    private void Overlay(ContentNode node)
    {
        foreach (var (key, value) in node.Entries)
        {
            if (key == "name")
                Name = value.Text;
            else if (key == "children")
                Children.AddRange(value.Items.Select(From));
            else if (key == "overrides")
                OverlayDescendants(value);
            else if (SettingKeys.Contains(key))
                Settings[key] = Settings.TryGetValue(key, out var below) ? below.OverlaidBy(value) : value;
            else if (key.Length > 0 && (char.IsUpper(key[0]) || key.Contains('_')))
                OverlayComponent(key, value);
            else
                throw value.Error($"an object has no '{key}'; it has name, template, overrides, children, "
                    + $"{string.Join(", ", SettingKeys)} and components");
        }
    }

    private void OverlayComponent(string key, ContentNode fields)
    {
        // For a key not yet present, an empty entry adds the component without fields; for one
        // already there it leaves the fields below as they are.
        if (fields.IsScalar && fields.Text == RemovedComponent)
            Components.Remove(key);
        else if (!Components.TryGetValue(key, out var below))
            Components[key] = fields;
        else if (!fields.IsNull)
            Components[key] = below.OverlaidBy(fields);
    }

    private void OverlayDescendants(ContentNode overrides)
    {
        foreach (var (path, changes) in overrides.Entries)
        {
            var target = this;
            // Each name is looked for from the children of the object found before it, starting
            // with this plan's own children.
            foreach (var name in path.Split('/'))
            {
                target = NameSearch.Nearest(target.Children, plan => plan.Name == name, plan => plan.Children)
                    ?? throw changes.Error($"{Name} holds no object '{path}'");
            }

            target.Overlay(changes);
        }
    }
}
