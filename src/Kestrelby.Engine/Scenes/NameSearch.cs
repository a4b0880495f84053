/*
 * Searches breadth first through a queue: all roots are tested before any child, so a match at
 * depth 1 beats one at depth 2 under an earlier root. At equal depth, the first one queued wins.
 */
namespace Kestrelby.Engine.Scenes;

/// <summary>Finds by name, level by level, so that the shallowest match wins.</summary>
internal static class NameSearch
{
    public static SceneObject? Nearest(IEnumerable<SceneObject> roots, string name) =>
        Nearest(roots, candidate => candidate.Name == name, candidate => candidate.ChildList);

    public static T? Nearest<T>(IEnumerable<T> roots, Func<T, bool> matches, Func<T, IEnumerable<T>> childrenOf)
        where T : class
    {
        var waiting = new Queue<T>(roots);
        while (waiting.TryDequeue(out var candidate))
        {
            if (matches(candidate))
                return candidate;

            foreach (var child in childrenOf(candidate))
                waiting.Enqueue(child);
        }

        return null;
    }
}
