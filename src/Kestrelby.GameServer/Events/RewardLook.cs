using Kestrelby.GameServer.House;

namespace Kestrelby.GameServer.Events;

/// <summary>A look of a task's object that an event gives away.</summary>
public sealed record RewardLook(StoryTask Task, int Number)
{
    internal static RewardLook Read(ContentEntry entry, Story story)
    {
        var item = entry.Text("item");
        var task = story.Tasks.FirstOrDefault(task => task.Item == item)
            ?? throw entry.Fault("item", $"no task has the item '{item}'");
        return new RewardLook(task, entry.Number("number", min: 1, max: task.Looks));
    }
}
