using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Singletons;

/// <summary>A singleton whose first copy survives scene loads, and whose later copies remove themselves.</summary>
public abstract class MonoPersistentSingleton<T> : MonoSingleton<T>
    where T : SceneComponent
{
    /// <summary>After this, <see cref="SceneEntity.IsDoomed"/> tells an override that it is a later copy.</summary>
    protected override void OnCreated()
    {
        if (this.DiscardIfSecond<SceneComponent>(instance))
            return;

        instance = this as T;
        Owner.KeepAcrossScenes();
    }
}
