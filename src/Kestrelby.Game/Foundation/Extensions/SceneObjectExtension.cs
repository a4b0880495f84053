using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>Ways to find a component from a scene object.</summary>
public static class SceneObjectExtension
{
    public static T ForceGetComponent<T>(this SceneObject sceneObject)
        where T : SceneComponent, new() => sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    public static T? GetComponentInChildrenWithTag<T>(this SceneObject sceneObject, string tag)
        where T : SceneComponent => sceneObject.GetComponentsInChildren<T>().Find(component => component.Owner.Tag == tag);

    /// <summary>The search starts at the object; with <paramref name="includeSelf"/> it asks each level alone.</summary>
    public static T? GetComponentInParents<T>(this SceneObject sceneObject, bool includeSelf = true)
        where T : class =>
        (includeSelf ? sceneObject.GetComponent<T>() : sceneObject.GetComponentInParent<T>())
        ?? sceneObject.Parent.IfExists()?.GetComponentInParents<T>(includeSelf);
}
