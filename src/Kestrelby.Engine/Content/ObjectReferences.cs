namespace Kestrelby.Engine.Content;

/// <summary>Finds what a field of <paramref name="from"/> names, among the objects being built with it.</summary>
internal sealed class ObjectReferences(
    SceneObject from, List<SceneObject> roots, Dictionary<(SceneObject, string), SceneComponent> labelled)
{
    /// <summary>The object at a path, or its component of <paramref name="type"/>; "path#label" picks among several.</summary>
    public object Resolve(Type type, ContentNode node)
    {
        var parts = node.Text.Split('#', 2);
        var target = Follow(parts[0], node);
        if (type.IsInstanceOfType(target))
            return target;

        var component = parts is [_, var label]
            ? labelled.GetValueOrDefault((target, label))
            : target.ComponentList.Find(type.IsInstanceOfType);
        return type.IsInstanceOfType(component) ? component : throw node.Error($"'{node.Text}' has no {type.Name}");
    }

    /// <summary>Follows "." and ".." and names. The first name is the nearest object so called; later ones lie below it.</summary>
    public SceneObject Follow(string path, ContentNode usedAt)
    {
        var steps = path.Split('/');
        var found = from;
        for (var i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            found = step switch
            {
                "." => found,
                ".." => found.Parent,
                _ when i == 0 => Nearest(candidate => candidate.Name == step),
                _ => found.FindDescendant(step),
            } ?? throw usedAt.Error($"there is no object '{path}' near {from}");
        }

        return found;
    }

    /// <summary>Searches from this object down, then from each ancestor down in turn, then the whole file.</summary>
    public SceneObject? Nearest(Func<SceneObject, bool> matches)
    {
        for (var start = from; start is not null; start = start.Parent)
        {
            if (NameSearch.Nearest([start], matches, candidate => candidate.ChildList) is { } found)
                return found;
        }

        return NameSearch.Nearest(roots, matches, candidate => candidate.ChildList);
    }

    /// <summary>The nearest of this object and its ancestors that matches.</summary>
    public SceneObject? Above(Func<SceneObject, bool> matches)
    {
        var found = from;
        while (found is not null && !matches(found))
            found = found.Parent;
        return found;
    }
}
