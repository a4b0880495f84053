namespace Kestrelby.Engine.Scenes;

/// <summary>One loaded copy of a scene file, and whatever has joined it since.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The live list: copy it before moving roots while going through it.</summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;
}
