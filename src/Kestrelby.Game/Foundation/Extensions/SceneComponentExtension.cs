/*
 * Searches the stage for components by type, then drops the calling component if asked; the
 * single-result form takes the first of the same list, or null when it is empty.
 */
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>Finds the active components that implement an interface.</summary>
public static class SceneComponentExtension
{
    public static List<T> FindObjectsOfInterface<T>(this SceneComponent component, bool excludeSelf = false)
        where T : class => Stage.FindComponents<T>().FindAll(found => !excludeSelf || !ReferenceEquals(found, component));

    public static T? FindObjectOfInterface<T>(this SceneComponent component, bool excludeSelf = false)
        where T : class => component.FindObjectsOfInterface<T>(excludeSelf).FirstOrDefault();
}
