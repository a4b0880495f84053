using System.Diagnostics.CodeAnalysis;

namespace Kestrelby.Engine.Scenes;

/// <summary>A scene object or a component on one: a thing that can be destroyed while others still refer to it.</summary>
public abstract class SceneEntity
{
    private protected SceneEntity()
    {
    }

    /// <summary>The object itself, or the object that the component is on.</summary>
    public SceneObject Owner { get; private protected set; } = null!;

    /// <summary>Whether <see cref="Destroy"/> was called on it or above it; it still exists until the frame ends.</summary>
    public bool IsDoomed { get; private protected set; }

    /// <summary>A number that nothing else in this run has.</summary>
    public int InstanceId => field == 0 ? field = ++Runtime.Current.LastInstanceId : field;

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Switches it off now and removes it at the end of the frame. A component leaves its object standing.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;

        Runtime.Current.Scenes.DestroyAtEndOfFrame(this);
        Doom();
    }

    /// <summary>The first component of that class or interface on this object.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in Owner.ComponentList)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, for a component that content must supply.</summary>
    public T RequireComponent<T>()
        where T : class => GetComponent<T>() ?? throw new InvalidOperationException($"{Owner} has no {typeof(T).Name}.");

    public List<T> GetComponents<T>()
        where T : class => [.. Owner.ComponentList.OfType<T>()];

    /// <summary>Searches this object, then its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;

        foreach (var child in Owner.ChildList)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="GetComponentInChildren{T}"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Searches this object, then its ancestors, active or not.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Owner.Parent?.GetComponentInParent<T>();

    internal void Collect<T>(List<T> found, bool includeInactive)
        where T : class
    {
        foreach (var component in Owner.ComponentList)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in Owner.ChildList)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }

    internal abstract void FinishDestruction();

    private protected abstract void Doom();
}

/// <summary>The one test for "is it there". The analyser refuses null tests on entities, since they miss destroyed ones.</summary>
public static class Existence
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneEntity? entity) => entity is { IsDestroyed: false };

    /// <summary>The entity, or null when it does not exist: the form to put before <c>?.</c> and <c>??</c>.</summary>
    public static T? IfExists<T>(this T? entity)
        where T : SceneEntity => entity.Exists() ? entity : null;
}
