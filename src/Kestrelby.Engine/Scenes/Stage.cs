using System.Diagnostics;

namespace Kestrelby.Engine.Scenes;

/// <summary>Loads and unloads scenes, and finds the active objects in them.</summary>
public static class Stage
{
    public static event Action<Scene> SceneLoaded
    {
        add => Set.SceneLoaded += value;
        remove => Set.SceneLoaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => Set.SceneUnloaded += value;
        remove => Set.SceneUnloaded -= value;
    }

    public static IReadOnlyList<Scene> LoadedScenes => Set.Loaded;

    /// <summary>The scene that new roots join. A scene that is not loaded cannot become it.</summary>
    public static Scene ActiveScene
    {
        get => Set.Active;
        set => Set.Active = value.IsLoaded ? value : Set.Active;
    }

    /// <summary>The roots of every loaded scene, then the persistent ones, active or not.</summary>
    public static IEnumerable<SceneObject> Roots => Set.Roots;

    private static SceneSet Set => Runtime.Current.Scenes;

    /// <summary>Loads a scene from <paramref name="source"/>, by default the built-in content. A failure is logged.</summary>
    public static SceneChange Load(string name, LoadMode mode = LoadMode.Single, AssetSource? source = null) =>
        Set.Request(() => Set.Load((source ?? Assets.BuiltIn).Load<SceneFile>(name), mode));

    /// <summary>
    /// Loads as <see cref="Load"/> does, but builds the scene's objects over as many frames as that takes, spending about
    /// <paramref name="budget"/> of each and at least one object. The creation steps still run all in one frame, the next
    /// after the building, and the load is done only after them. With <paramref name="collect"/>, the young generations
    /// are collected in a frame of their own between the building and the creation, for a load that would leave a
    /// collection due in the frames to come: each of the three frames then stays short. Changes asked for after this one
    /// wait for it.
    /// </summary>
    public static SceneChange LoadInSteps(
        string name, TimeSpan budget, LoadMode mode = LoadMode.Single, AssetSource? source = null, bool collect = false)
    {
        SceneFile? file = null;
        ObjectBuilder? building = null;
        var collected = !collect;
        return Set.Request(
            () => Set.Place(file!.Name, building!.Roots, mode),
            () =>
            {
                // The collection and then the creation steps get a frame each, after the last of the building.
                if (building is { IsDone: true } && !collected)
                {
                    GC.Collect(1, GCCollectionMode.Forced, blocking: true);
                    collected = true;
                    return false;
                }

                if (building is { IsDone: true })
                    return true;

                var until = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
                file ??= (source ?? Assets.BuiltIn).Load<SceneFile>(name);
                (building ??= file.BeginBuild()).Advance(until);
                return false;
            });
    }

    public static bool CanLoad(string name, AssetSource? source = null) => (source ?? Assets.BuiltIn).Has<SceneFile>(name);

    /// <summary>
    /// Reads a scene and builds it once unseen, now: its objects join no scene and nothing of theirs runs. Its first load
    /// then finds its files read and its types and members ready, and its frame is shorter. The objects are handed back
    /// for reading authored values; nothing else holds them.
    /// </summary>
    public static IReadOnlyList<SceneObject> Warm(string name, AssetSource? source = null) =>
        (source ?? Assets.BuiltIn).Load<SceneFile>(name).Build();

    /// <summary>
    /// Builds a scene's objects now, unseen, for its next load to take, so that a host can do it on another thread while it
    /// has nothing else for the runtime to do. A fault is left to that load, which tells it.
    /// </summary>
    public static void BuildAhead(string name, AssetSource? source = null)
    {
        try
        {
            if ((source ?? Assets.BuiltIn).Find<SceneFile>(name) is { } file && file.BeginBuildAhead())
                file.AdvanceAhead(long.MaxValue);
        }
        catch (ContentException)
        {
        }
    }

    public static SceneChange Unload(Scene scene) => Set.Request(() => Set.Unload(scene));

    public static SceneChange Unload(string name) => Set.Request(() => Set.Unload(FindScene(name)));

    /// <summary>The earliest loaded scene of that name.</summary>
    public static Scene? FindScene(string name) => Set.Loaded.Find(scene => scene.Name == name);

    public static SceneObject? Find(string name) => Find(candidate => candidate.Name == name);

    public static SceneObject? Find(Func<SceneObject, bool> matches) => ActiveObjects().FirstOrDefault(matches);

    public static List<SceneObject> FindWithTag(string tag) => [.. ActiveObjects().Where(candidate => candidate.Tag == tag)];

    /// <summary>The first component of that class or interface on an active object.</summary>
    public static T? FindComponent<T>()
        where T : class => FindComponents<T>().FirstOrDefault();

    public static List<T> FindComponents<T>()
        where T : class => [.. ActiveObjects().SelectMany(owner => owner.ComponentList).Where(c => !c.IsDoomed).OfType<T>()];

    private static List<SceneObject> ActiveObjects()
    {
        var found = new List<SceneObject>();
        foreach (var root in Roots)
            Visit(root);
        return found;

        void Visit(SceneObject candidate)
        {
            if (!candidate.ActiveInHierarchy)
                return;

            found.Add(candidate);
            foreach (var child in candidate.ChildList)
                Visit(child);
        }
    }
}
