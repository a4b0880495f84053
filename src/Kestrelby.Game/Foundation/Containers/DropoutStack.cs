using System.Collections;
using Kestrelby.Game.Foundation.Shapes;

namespace Kestrelby.Game.Foundation.Containers;

/// <summary>A stack of fixed capacity that drops its oldest entry when it is full; it enumerates newest first.</summary>
public sealed class DropoutStack<T>(int capacity) : IEnumerable<T>
{
    private readonly T[] items = new T[capacity];
    private int top;

    public int Count { get; private set; }

    public void Push(T item)
    {
        Count = Math.Min(Count + 1, items.Length);
        items[top] = item;
        top = Slot(1);
    }

    /// <summary>On an empty stack this still steps back, and gives whatever that slot holds.</summary>
    public T Pop()
    {
        Count = Math.Max(Count - 1, 0);
        top = Slot(-1);
        return items[top];
    }

    public T Peek() => items[Slot(-1)];

    /// <summary>Index 0 is the newest entry.</summary>
    public T GetItem(int index) =>
        index >= 0 && index < Count ? items[Slot(-1 - index)] : throw new InvalidOperationException("Index out of bounds");

    /// <summary>Keeps the slots: the HUD peeks at its last state after clearing its history.</summary>
    public void Clear() => Count = 0;

    public IEnumerator<T> GetEnumerator()
    {
        for (var index = 0; index < Count; index++)
            yield return GetItem(index);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int Slot(int fromTop) => MathUtils.Mod(top + fromTop, items.Length);
}
