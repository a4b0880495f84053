using System.Runtime.InteropServices;

namespace Kestrelby.Engine.Graphics;

/// <summary>The renderers and sorting groups of one level, gathered for one view.</summary>
internal sealed class DrawList
{
    private readonly List<Entry> entries = [];

    public bool IsEmpty => entries.Count == 0;

    public void Add(Renderer renderer, float distance) =>
        entries.Add(new Entry(renderer.SortingLayer, renderer.SortingOrder, distance, renderer.Serial, renderer));

    public void Add(SortingGroup group, float distance) =>
        entries.Add(new Entry(group.SortingLayer, group.SortingOrder, distance, group.Serial, group));

    public ReadOnlySpan<Entry> Sorted()
    {
        var all = CollectionsMarshal.AsSpan(entries);
        if (!IsSorted(all))
            all.Sort();
        return all;
    }

    public void Clear() => entries.Clear();

    /// <summary>Things are gathered in the order they were enabled, which is often the order they are drawn in already.</summary>
    private static bool IsSorted(ReadOnlySpan<Entry> all)
    {
        for (var i = 1; i < all.Length; i++)
        {
            if (all[i - 1].CompareTo(all[i]) > 0)
                return false;
        }
        return true;
    }

    public readonly record struct Entry(int Layer, int Order, float Distance, long Serial, SceneComponent Item)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Distance != other.Distance ? other.Distance.CompareTo(Distance)
            : Serial.CompareTo(other.Serial);
    }
}
