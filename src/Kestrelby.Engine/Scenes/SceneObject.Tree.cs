namespace Kestrelby.Engine.Scenes;

// The object's place among parent, siblings and children.
public sealed partial class SceneObject
{
    // Set on roots only.
    private Scene? scene;

    public SceneObject? Parent { get; private set; }

    /// <summary>Rises whenever any object, in any game, is linked to a parent or unlinked, so that what was found by
    /// walking up from an object can be kept until then.</summary>
    internal static int Relinks => relinks;

    private static int relinks;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Null only for a template's prototype and for what has been destroyed.</summary>
    public Scene? Scene => Root.scene;

    /// <summary>The live list, in drawing order: copy it before moving children while going through it.</summary>
    public IReadOnlyList<SceneObject> Children => ChildList;

    /// <summary>The place among its siblings; a value beyond either end means that end.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal List<SceneObject> ChildList { get; } = [];

    private List<SceneObject>? Siblings => Parent?.ChildList ?? scene?.RootList;

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves under <paramref name="parent"/> as its last child; null makes it a root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || IsDoomed)
            return;
        if (parent is not null && parent.IsInside(this))
            throw new InvalidOperationException($"{this} cannot be moved into itself.");

        var (home, position, rotation, scale) = (Scene, Position, Rotation, WorldScale);
        Unlink();
        Link(parent, home);
        if (keepWorldPlacement)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Makes this a root of <paramref name="target"/>. Its frame tasks go on.</summary>
    public void MoveToScene(Scene target)
    {
        SetParent(null);
        if (IsDoomed)
            return;

        Unlink();
        Link(null, target);
    }

    /// <summary>Makes this a root that survives every scene load.</summary>
    public void KeepAcrossScenes() => MoveToScene(Runtime.Current.Scenes.Persistent);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsInside(SceneObject ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>Follows a path of child names such as "Panel/Title", active or not.</summary>
    public SceneObject? FindChild(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
            found = found?.ChildList.Find(child => child.Name == name);
        return found;
    }

    /// <summary>The descendant of that name that lies fewest levels down, active or not.</summary>
    public SceneObject? FindDescendant(string name) => NameSearch.Nearest(ChildList, name);

    /// <summary>This object and everything below it, depth first, active or not.</summary>
    public IEnumerable<SceneObject> Subtree() => ChildList.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Puts a newly built object into the world, which runs its creation steps.</summary>
    internal void Place(SceneObject? parent, Scene home)
    {
        Link(parent, home);
        RefreshActivity();
    }

    internal void Link(SceneObject? parent, Scene? home)
    {
        Interlocked.Increment(ref relinks);
        Parent = parent;
        scene = parent is null ? home : null;
        Siblings?.Add(this);
        MarkMoved();
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    /// <summary>Switches on the roots of a loaded scene together, so that each creation step can find all of them.</summary>
    internal static void PlaceAll(List<SceneObject> roots, Scene home)
    {
        var due = new List<SceneComponent>();
        foreach (var root in roots)
        {
            root.Link(null, home);
            if (root.ActiveSelf)
                root.SwitchSubtree(true, due);
        }

        due.ForEach(static component => component.Refresh());
    }

    private void Unlink()
    {
        Interlocked.Increment(ref relinks);
        Siblings?.Remove(this);
        Parent = null;
        scene = null;
    }
}
