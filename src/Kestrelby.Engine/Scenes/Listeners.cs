namespace Kestrelby.Engine.Scenes;

/// <summary>Calls that content binds and code adds to. One that throws, or whose target is gone, does not hinder the rest.</summary>
public abstract class ListenerList<TCall>
    where TCall : Delegate
{
    // Replaced, never changed, so that a listener may add or remove others while the list is being called.
    private TCall[] added = [];

    public int Count => Bound.Length + added.Length;

    private protected BoundCall[] Bound { get; init; } = [];

    public void Add(TCall listener) => added = [.. added, listener];

    public void Remove(TCall listener) => added = Array.FindAll(added, other => !other.Equals(listener));

    /// <summary>Removes what code added. What content bound stays.</summary>
    public void Clear() => added = [];

    private protected void Invoke<TValue>(TValue value, Action<(TCall Listener, TValue Value)> call)
    {
        var listeners = added;
        foreach (var bound in Bound)
            bound.Invoke(value);
        foreach (var listener in listeners)
        {
            if (listener.Target is not SceneEntity { IsDestroyed: true })
                Log.Guard((listener, value), call);
        }
    }
}

/// <inheritdoc/>
public sealed class Listeners : ListenerList<Action>, IAuthoredValue<Listeners>
{
    public static Listeners Read(ContentNode node, ContentReader reader) => new() { Bound = BoundCall.ReadAll(node, reader, null) };

    public void Invoke() => Invoke<object?>(null, static call => call.Listener());
}

/// <summary>Listeners that get a value. A bound method may take it, ignore it or have an argument of its own.</summary>
public sealed class Listeners<T> : ListenerList<Action<T>>, IAuthoredValue<Listeners<T>>
{
    static Listeners<T> IAuthoredValue<Listeners<T>>.Read(ContentNode node, ContentReader reader) =>
        new() { Bound = BoundCall.ReadAll(node, reader, typeof(T)) };

    public void Invoke(T value) => Invoke(value, static call => call.Listener(call.Value));
}
