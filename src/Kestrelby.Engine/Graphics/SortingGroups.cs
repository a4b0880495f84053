namespace Kestrelby.Engine.Graphics;

/// <summary>The enabled sorting groups by their objects, and which of them each thing sorts in.</summary>
internal sealed class SortingGroups
{
    private readonly Dictionary<SceneObject, SortingGroup> byOwner = [];
    private int changes;

    public void Add(SortingGroup group)
    {
        byOwner[group.Owner] = group;
        changes++;
    }

    public void Remove(SortingGroup group)
    {
        if (byOwner.Remove(group.Owner))
            changes++;
    }

    /// <summary>The nearest group on the object or above it.</summary>
    public SortingGroup? Above(SceneObject? member)
    {
        for (; byOwner.Count > 0 && member is not null; member = member.Parent)
        {
            if (byOwner.TryGetValue(member, out var group))
                return group;
        }
        return null;
    }

    /// <summary>The same, answered from <paramref name="kept"/> until an object moves or a group comes or goes, so that
    /// a frame need not walk up from every renderer.</summary>
    public SortingGroup? Above(SceneObject? member, ref GroupLookup kept)
    {
        if (byOwner.Count == 0)
            return null;
        var stamp = (SceneObject.Relinks, changes);
        if (!kept.Known || kept.Stamp != stamp || kept.Member != member)
            kept = new GroupLookup(true, stamp, member, Above(member));
        return kept.Group;
    }
}

/// <summary>A sorting group found for an object, and when.</summary>
internal readonly record struct GroupLookup(bool Known, (int Relinks, int Changes) Stamp, SceneObject? Member, SortingGroup? Group);
