using System.Diagnostics;

namespace Kestrelby.Engine.Scenes;

/// <summary>The loaded scenes of a runtime, the changes that wait for the next frame and the objects that wait for its end.</summary>
internal sealed class SceneSet
{
    private readonly Queue<SceneChange> pendingChanges = new();
    private readonly Queue<SceneEntity> doomed = new();
    private readonly Queue<SceneFile> buildingAhead = new();

    public SceneSet() => Active = Persistent;

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public Scene Persistent { get; } = new("Persistent");

    public List<Scene> Loaded { get; } = [];

    public Scene Active { get; set; }

    public List<SceneComponent> ComponentsToRefresh { get; } = [];

    public IEnumerable<SceneObject> Roots => Loaded.Append(Persistent).SelectMany(scene => scene.RootList);

    public SceneChange Request(Func<Scene?> change, Func<bool>? readying = null)
    {
        var request = new SceneChange(change, readying);
        pendingChanges.Enqueue(request);
        return request;
    }

    public void RunPendingChanges()
    {
        // A change still being readied holds back those behind it, so that all keep the order they were asked in.
        for (var due = pendingChanges.Count; due > 0 && pendingChanges.Peek().Ready(); due--)
            pendingChanges.Dequeue().Apply();
    }

    // Built first, so that a broken file leaves the present scenes standing.
    public Scene Load(SceneFile file, LoadMode mode) => Place(file.Name, file.BuildForLoad(), mode);

    /// <summary>Builds a scene's objects for its next load over the coming frames, unseen; <see cref="Load"/> takes them.</summary>
    public void BuildAhead(SceneFile file)
    {
        if (file.BeginBuildAhead())
            buildingAhead.Enqueue(file);
    }

    /// <summary>Spends up to <paramref name="budget"/> on the builds ahead, one scene after the other.</summary>
    public void AdvanceBuildsAhead(TimeSpan budget)
    {
        if (buildingAhead.Count == 0)
            return;

        var until = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        if (buildingAhead.Peek().AdvanceAhead(until))
            buildingAhead.Dequeue();
    }

    /// <summary>Makes a scene of objects built for it and not yet created, and creates them.</summary>
    public Scene Place(string name, List<SceneObject> roots, LoadMode mode)
    {
        var scene = new Scene(name);
        var replaced = mode == LoadMode.Single ? Loaded.ToArray() : [];
        Loaded.Add(scene);
        if (mode == LoadMode.Single || Active == Persistent)
            Active = scene;
        foreach (var old in replaced)
            Unload(old);

        SceneObject.PlaceAll(roots, scene);
        Log.Guard(scene, SceneLoaded);
        return scene;
    }

    public Scene? Unload(Scene? scene)
    {
        if (scene is null || !Loaded.Remove(scene))
            return null;

        if (Active == scene)
            Active = Loaded.FirstOrDefault() ?? Persistent;
        foreach (var root in scene.RootList.ToArray())
            root.Destroy();
        FinishDestruction();
        scene.IsLoaded = false;
        Log.Guard(scene, SceneUnloaded);
        return scene;
    }

    public void DestroyAtEndOfFrame(SceneEntity entity) => doomed.Enqueue(entity);

    public void FinishDestruction()
    {
        while (doomed.TryDequeue(out var entity))
            entity.FinishDestruction();
    }

    public void Notify(Action<SceneComponent> notice)
    {
        foreach (var component in Stage.FindComponents<SceneComponent>())
            Log.Guard(component, notice);
    }
}
