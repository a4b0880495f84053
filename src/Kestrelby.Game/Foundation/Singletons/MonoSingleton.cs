using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Singletons;

/// <summary>A component of which one copy is in use at a time, found or made when it is first asked for.</summary>
public abstract class MonoSingleton<T> : SceneComponent
    where T : SceneComponent
{
    protected static T? instance;

    public static T Instance =>
        instance = instance.IfExists() ?? Stage.FindComponent<T>() ?? new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Does nothing itself: reaching it through <see cref="Instance"/> is what creates the singleton.</summary>
    public void CreateInstance()
    {
    }
}
