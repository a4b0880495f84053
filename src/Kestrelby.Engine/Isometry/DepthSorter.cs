/*
 * Sort moves the view, refiles the objects noted as changed and, only if a node has entered the
 * view since the last ranking, ranks all nodes in view and writes their new depths. Pairs are
 * compared when a node enters, and the outcome stays in the Behind lists for later rankings. Look
 * must come before TakeChanges, because Refile tests boxes against the view that Look sets.
 */
namespace Kestrelby.Engine.Isometry;

/// <summary>Gives the isometric objects in view their z. It works only when one changes or the view reaches new ground.</summary>
internal sealed class DepthSorter
{
    private const float Nearest = 1;
    private const float Spacing = 0.1f;

    // Pictures spill over their boxes (leaves, hats, shadows), so near misses count as overlaps.
    private const float Spill = 0.8f;
    private const float SamePlace = 1e-6f;

    private readonly DepthGrid grid = new();
    private readonly List<DepthNode> changed = [];
    private readonly List<DepthNode> inView = [];
    private DepthGrid.Cells? view;
    private bool needsRanking;
    private long serial;
    private int unranked;

    /// <summary>How many pairs of boxes have been compared so far, which is the bulk of the work.</summary>
    public long Comparisons { get; private set; }

    public void NoteChanged(DepthNode node)
    {
        if (node.IsChanged)
            return;
        node.IsChanged = true;
        changed.Add(node);
    }

    /// <summary>
    /// With no view, the next Look drops every node and enters those in its cells again, so their
    /// pairs are compared afresh.
    /// </summary>
    public void Forget() => view = null;

    public void Sort(Rect visibleArea)
    {
        Look(DepthGrid.Covering(visibleArea.Grown(Spill)));
        TakeChanges();
        if (!needsRanking)
            return;

        needsRanking = false;
        inView.Sort(DepthNode.FarToNear);
        foreach (var node in inView)
            node.IsRanked = false;
        unranked = inView.Count;
        foreach (var node in inView)
            Rank(node);
        // Rank only records depths and notes the nodes; this pass writes them to the objects.
        // Boxes do not depend on the object's z, so Refile finds them unchanged.
        TakeChanges();
    }

    private static DepthGrid.Cells CellsOf(IsoBox box) => DepthGrid.Covering(box.WorldArea);

    private static bool IsSame(IsoBox a, IsoBox b) =>
        Vector3.DistanceSquared(a.Min, b.Min) + Vector3.DistanceSquared(a.Max, b.Max) < SamePlace;

    private static void ApplyDepth(DepthNode node)
    {
        var owner = node.Subject.Owner;
        // The lack is in world units, so it is divided by the parent's scale: 0.2 under a parent
        // of scale 2 shifts the object by 0.1. A scale of zero counts as 1, which avoids a
        // division by zero.
        if (node.Depth is { } depth && depth - owner.Position.Z is var lack && MathF.Abs(lack) > Spacing / 100)
            owner.LocalPosition += Vector3.UnitZ * lack / (owner.Parent?.WorldScale.Z is { } scale and not 0 ? scale : 1);

        // Reading the position is what arms the object's next notice of a move.
        _ = owner.Position;
    }

    private void Look(DepthGrid.Cells cells)
    {
        if (cells == view)
            return;

        for (var i = inView.Count - 1; i >= 0; i--)
        {
            if (view is null || !CellsOf(inView[i].Box!.Value).Meets(cells))
                Leave(inView[i]);
        }

        view = cells;
        for (var i = 0; i < cells.Count; i++)
            grid.At(cells[i])?.ForEach(Enter);
    }

    /// <summary>The list grows meanwhile, because giving a parent its depth moves the objects below it.</summary>
    private void TakeChanges()
    {
        for (var i = 0; i < changed.Count; i++)
        {
            var node = changed[i];
            Refile(node, node.Subject.IsActiveAndEnabled && node.Subject.Size != Vector3.Zero ? node.Subject.Box : null);
            if (node.Box is not null)
                ApplyDepth(node);
            // Cleared only after ApplyDepth, so that a notice from the object's own shift in z
            // does not queue it again.
            node.IsChanged = false;
        }

        changed.Clear();
    }

    private void Refile(DepthNode node, IsoBox? box)
    {
        if (node.Box is { } old)
        {
            // The old box stays filed, so slow drift adds up against it until it counts as a move.
            if (box is not null && IsSame(old, box.Value))
                return;
            grid.Remove(node, CellsOf(old));
            Leave(node);
        }
        else
            node.Serial = ++serial;

        node.Box = box;
        if (box is null)
            return;
        grid.Add(node, CellsOf(box.Value));
        if (CellsOf(box.Value).Meets(view!.Value))
            Enter(node);
    }

    private void Enter(DepthNode node)
    {
        if (node.IsInView)
            return;

        var box = node.Box!.Value;
        foreach (var other in inView)
        {
            var order = box.SharesScreenWith(other.Box!.Value, Spill) ? box.CompareDepth(other.Box.Value) : 0;
            if (order > 0)
                node.Behind.Add(other);
            else if (order < 0)
                other.Behind.Add(node);
        }

        Comparisons += inView.Count;
        inView.Add(node);
        node.IsInView = needsRanking = true;
    }

    /// <summary>
    /// Asks for no new ranking, because the nodes that stay keep their order, only with a gap in
    /// the depths.
    /// </summary>
    private void Leave(DepthNode node)
    {
        if (!node.IsInView)
            return;

        node.IsInView = false;
        node.Behind.Clear();
        inView.Remove(node);
        foreach (var other in inView)
            other.Behind.Remove(node);
    }

    private void Rank(DepthNode node)
    {
        if (node.IsRanked)
            return;

        // Marked before the recursion, so that nodes lying behind one another in a ring do not
        // recurse forever.
        node.IsRanked = true;
        foreach (var behind in node.Behind)
            Rank(behind);
        // Whatever lies behind has normally been ranked by now and holds a larger z: three nodes
        // get 1.2, 1.1 and 1.0 in turn.
        var depth = Nearest + --unranked * Spacing;
        if (depth != node.Depth)
        {
            node.Depth = depth;
            NoteChanged(node);
        }
    }
}
