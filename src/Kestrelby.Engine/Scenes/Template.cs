namespace Kestrelby.Engine.Scenes;

/// <summary>An authored tree of objects that can be placed any number of times: a file, or written in place of its name.</summary>
public sealed class Template : IAsset<Template>, IAuthoredValue<Template>, ICheckable
{
    private readonly ContentNode definition;
    private readonly string? defaultName;

    private Template(ContentNode definition, string? defaultName)
    {
        (this.definition, this.defaultName) = (definition, defaultName);
        Plan = ObjectPlan.From(TemplateParameters.Fill(definition, null), defaultName);
    }

    public static AssetKind Kind { get; } = new("templates", ".yaml");

    public string Name => Plan.Name;

    /// <summary>A copy that is in no scene and is never created, for reading authored values without placing anything.</summary>
    public SceneObject Prototype => field ??= Build();

    internal ObjectPlan Plan { get; }

    /// <summary>A template of the built-in content, such as "Prefabs/AudioHandler".</summary>
    public static Template BuiltIn(string name) => Assets.Load<Template>(name);

    public static Template Load(AssetFile file) => new(file.Parse(), Path.GetFileName(file.Name));

    public static Template Read(ContentNode node, ContentReader reader) => new(node, null);

    /// <summary>
    /// Places a copy, with its authored local placement, under <paramref name="parent"/> or in the active scene.
    /// <paramref name="setUp"/> runs before its creation steps.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null, Action<SceneObject>? setUp = null)
    {
        var copy = Build();
        setUp?.Invoke(copy);
        copy.Place(parent, Stage.ActiveScene);
        return copy;
    }

    /// <summary>Places a copy at a world position, where its creation steps already find it.</summary>
    public SceneObject InstantiateAt(Vector3 position, SceneObject? parent = null)
    {
        var copy = Build();
        var active = copy.ActiveSelf;
        copy.SetActive(false);
        copy.Place(parent, Stage.ActiveScene);
        copy.Position = position;
        copy.SetActive(active);
        return copy;
    }

    /// <summary>Places a copy and returns the component that its root must have.</summary>
    public T Instantiate<T>(SceneObject? parent = null)
        where T : class => Instantiate(parent).RequireComponent<T>();

    public IEnumerable<string> Check() => ObjectBuilder.Check([Plan]);

    public override string ToString() => Name;

    internal ObjectPlan PlanWith(ContentNode? arguments) =>
        arguments is null ? Plan : ObjectPlan.From(TemplateParameters.Fill(definition, arguments), defaultName);

    private SceneObject Build() => ObjectBuilder.Build([Plan])[0];
}
