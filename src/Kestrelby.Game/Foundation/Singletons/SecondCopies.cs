using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Singletons;

/// <summary>The rule of every one-of-a-kind component: the copy in use stays, and a later one removes its object.</summary>
public static class SecondCopies
{
    /// <summary>True when <paramref name="copy"/> came second and is on its way out, so that its start-up must stop there.</summary>
    public static bool DiscardIfSecond<T>(this T copy, T? inUse)
        where T : SceneComponent
    {
        if (!inUse.Exists() || inUse == copy)
            return false;

        copy.Owner.Destroy();
        return true;
    }
}
