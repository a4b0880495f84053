/*
 * Searches a scene's roots and their children for a component. The overload that takes a name
 * resolves it to a scene and passes it to the other, and both log and return null when the scene
 * is not loaded.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>Finds a component in one scene, and logs an error when it is not there.</summary>
public static class ObjectExtension
{
    public static T? FindObjectOfTypeInScene<T>(this SceneEntity asker, string sceneName, bool includeInactive = false)
        where T : class => Stage.FindScene(sceneName) is { } scene
        ? asker.FindObjectOfTypeInScene<T>(scene, includeInactive)
        : NotLoaded<T>(sceneName);

    public static T? FindObjectOfTypeInScene<T>(this SceneEntity asker, Scene scene, bool includeInactive = false)
        where T : class
    {
        if (!scene.IsLoaded)
            return NotLoaded<T>(scene.Name);

        // Roots are searched lazily in order, so the first match wins and later roots are not
        // visited.
        var found = scene.Roots.Select(root => root.GetComponentInChildren<T>(includeInactive)).OfType<T>().FirstOrDefault();
        if (found is null)
            Log.Error($"{typeof(T).Name} could not be found in {scene.Name}.");
        return found;
    }

    private static T? NotLoaded<T>(string sceneName)
    {
        Log.Error($"{sceneName} could not be found. Make sure it is loaded.");
        return default;
    }
}
