using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>Empties a scene object.</summary>
public static class TransformExtension
{
    /// <summary>Destroys every child but the excluded ones.</summary>
    public static void Clear(this SceneObject parent, params SceneObject?[] excluded)
    {
        foreach (var child in parent.Children.Where(child => !excluded.Contains(child)).ToList())
            child.Destroy();
    }
}
