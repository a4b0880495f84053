namespace Kestrelby.Engine.Scenes;

/// <summary>A scene as authored: a list of root objects. It goes by its file name alone, whichever folder it is sorted into.</summary>
public sealed class SceneFile : IAsset<SceneFile>, ICheckable
{
    private readonly List<ObjectPlan> roots;

    private SceneFile(AssetFile file)
    {
        Name = file.Name;
        roots = [.. file.Parse().Items.Select(ObjectPlan.From)];
    }

    public static AssetKind Kind { get; } = new("scenes", ".yaml") { NamedByFileAlone = true };

    public string Name { get; }

    /// <summary>A copy of the roots that is in no scene and is never created, for reading authored values.</summary>
    public IReadOnlyList<SceneObject> Prototypes => field ??= Build();

    public static SceneFile Load(AssetFile file) => new(file);

    public IEnumerable<string> Check() => ObjectBuilder.Check(roots);

    internal List<SceneObject> Build() => ObjectBuilder.Build(roots);

    internal ObjectBuilder BeginBuild() => ObjectBuilder.Begin(roots);
}
