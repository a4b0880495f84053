/*
 * Sorts by a depth-first walk: before an item is added, Visit first adds whatever unseen items
 * overlap it on screen and lie behind it.
 */
namespace Kestrelby.Engine.Isometry.Models;

/// <summary>Orders the solids of a piece from back to front; those that are sunk deep into each other stay as written.</summary>
internal static class PaintOrder
{
    private const float Shallow = 0.06f;

    public static List<T> Of<T>(IReadOnlyList<T> items, Func<T, IsoBox> boxOf)
    {
        var boxes = items.Select(boxOf).ToArray();
        // Boxes shrink a little so that those which merely touch are compared by depth: a side of
        // 1 gives 0.06, one of 0.1 only 0.03.
        var cores = Array.ConvertAll(boxes, box => box.Grown(-Vector3.Min(box.Size * 0.3f, new Vector3(Shallow))));
        var (ordered, seen) = (new List<T>(), new bool[items.Count]);
        for (var i = 0; i < items.Count; i++)
            Visit(i);
        return ordered;

        void Visit(int index)
        {
            if (seen[index])
                return;
            // Marked before the recursion, so items that lie behind each other in a ring cannot
            // loop forever.
            seen[index] = true;
            for (var other = 0; other < items.Count; other++)
            {
                if (!seen[other] && boxes[other].SharesScreenWith(boxes[index], 0) && IsBehind(other, index))
                    Visit(other);
            }

            ordered.Add(items[index]);
        }

        bool IsBehind(int a, int b) => cores[a].Overlaps(cores[b]) ? a < b : cores[a].CompareDepth(cores[b]) < 0;
    }
}
