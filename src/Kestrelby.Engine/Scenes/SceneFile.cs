namespace Kestrelby.Engine.Scenes;

/// <summary>A scene as authored: a list of root objects. It goes by its file name alone, whichever folder it is sorted into.</summary>
public sealed class SceneFile : IAsset<SceneFile>, ICheckable
{
    private readonly List<ObjectPlan> roots;

    // Objects being built for the next load before it is asked for, a little each frame.
    private ObjectBuilder? ahead;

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

    /// <summary>The objects for a load: those built ahead, finished now if need be, or else a build of its own.</summary>
    internal List<SceneObject> BuildForLoad()
    {
        if (ahead is not { } building)
            return Build();

        ahead = null;
        try
        {
            return building.Finish();
        }
        catch (ContentException)
        {
            // Built afresh, so that the fault is told as a load tells it.
            return Build();
        }
    }

    /// <summary>Starts building the objects for the next load unseen; false when such a build is already on its way.</summary>
    internal bool BeginBuildAhead()
    {
        if (ahead is not null)
            return false;

        ahead = BeginBuild();
        return true;
    }

    /// <summary>
    /// Builds ahead until the clock reaches <paramref name="until"/>; true when there is nothing left to build, because the
    /// build is whole, a load has taken it, or it failed, as the load then does again.
    /// </summary>
    internal bool AdvanceAhead(long until)
    {
        if (ahead is not { } building)
            return true;

        try
        {
            return building.Advance(until);
        }
        catch (Exception)
        {
            // Whatever it is, it belongs to the load, which builds afresh and meets it where it always has.
            ahead = null;
            return true;
        }
    }

    internal ObjectBuilder BeginBuild() => ObjectBuilder.Begin(roots);
}
