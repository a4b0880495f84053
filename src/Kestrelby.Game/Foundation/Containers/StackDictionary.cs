/*
 * Pairs a dictionary, which holds the live entries, with a stack of keys that records the order of
 * adding. Remove touches only the dictionary, so the stack may hold stale keys, which Pop and Peek
 * sweep off the top before they use it. Count, lookups and enumeration go by the dictionary alone,
 * so enumeration does not promise newest first.
 */
using System.Collections;

namespace Kestrelby.Game.Foundation.Containers;

/// <summary>A dictionary that also knows which of its remaining entries was added last.</summary>
public sealed class StackDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    private readonly Stack<TKey> stack = [];
    private readonly Dictionary<TKey, TValue> dictionary = [];

    /// <summary>Whether <see cref="Pop"/> and <see cref="Peek"/> give the default when nothing is left, or throw.</summary>
    public bool ReturnDefaultOnEmptyStack { get; set; }

    public int Count => dictionary.Count;

    public IReadOnlyCollection<TKey> Keys => dictionary.Keys;

    public IReadOnlyCollection<TValue> Values => dictionary.Values;

    public TValue this[TKey key] => dictionary[key];

    public void Push(TKey key, TValue value)
    {
        stack.Push(key);
        // Throws if the key is still present; a removed key may be pushed again.
        dictionary.Add(key, value);
    }

    public TValue? Pop() => SweepFindsNothing() ? default : dictionary.Remove(stack.Pop(), out var value) ? value : default;

    public TValue? Peek() => SweepFindsNothing() ? default : dictionary[stack.Peek()];

    public void Remove(TKey key) => dictionary.Remove(key);

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool ContainsValue(TValue value) => dictionary.ContainsValue(value);

    public void Clear()
    {
        stack.Clear();
        dictionary.Clear();
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// After pushing a, b, c and removing c, the sweep drops c and leaves b on top. On an empty
    /// stack with the flag unset it returns false, so the caller's own stack call throws.
    /// </summary>
    private bool SweepFindsNothing()
    {
        while (stack.TryPeek(out var key) && !dictionary.ContainsKey(key))
            stack.Pop();
        return stack.Count == 0 && ReturnDefaultOnEmptyStack;
    }
}
