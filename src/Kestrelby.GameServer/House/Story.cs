namespace Kestrelby.GameServer.House;

/// <summary>All renovation tasks, in groups that open one after another.</summary>
public sealed class Story(IReadOnlyList<IReadOnlyList<StoryTask>> groups)
{
    public IReadOnlyList<IReadOnlyList<StoryTask>> Groups { get; } = groups;

    public IReadOnlyList<StoryTask> Tasks { get; } = [.. groups.SelectMany(group => group)];

    public StoryTask? WithId(long id) => Tasks.FirstOrDefault(task => task.Id == id);

    /// <summary>What is left of the first group that is not finished.</summary>
    public IReadOnlyList<StoryTask> OpenTasks(IReadOnlySet<int> finishedIds) => Groups
        .Select(group => group.Where(task => !finishedIds.Contains(task.Id)).ToList())
        .FirstOrDefault(open => open.Count > 0) ?? [];
}
