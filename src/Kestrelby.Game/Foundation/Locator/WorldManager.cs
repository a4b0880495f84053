using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.Server.Renovation;

namespace Kestrelby.Game.Foundation.Locator;

/// <summary>Finds the four services through which the story reaches the house, the server, the UI and sound.</summary>
public sealed class WorldManager : MonoPersistentSingleton<WorldManager>
{
    public static IMetaGameManager MetaGameManager { get; set; } = null!;

    public static IBackendManager BackendManager { get; set; } = null!;

    public static IUIManager UIManager { get; set; } = null!;

    public static ISoundManager SoundManager { get; set; } = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        MetaGameManager = GetManager<IMetaGameManager>()!;
        BackendManager = GetManager<IBackendManager>()!;
        UIManager = GetManager<IUIManager>()!;
        SoundManager = GetManager<ISoundManager>()!;
    }

    /// <summary>The component on the locator's object that implements the service; it is added when there is none.</summary>
    public static T? GetManager<T>()
        where T : class
    {
        var home = Instance.Owner;
        if (home.GetComponent<T>() is { } placed)
            return placed;
        if (Array.Find(typeof(WorldManager).Assembly.GetTypes(), Implements) is { } implementation)
            return home.AddComponent(implementation) as T;

        var service = typeof(T).Name;
        Log.Error($"[{nameof(WorldManager)}] Cannot find {service} implementation. "
            + $"Make sure a class exists that implementes {service} and {nameof(SceneComponent)}");
        return null;

        static bool Implements(Type type) => type.IsSubclassOf(typeof(SceneComponent)) && type.IsAssignableTo(typeof(T));
    }
}
