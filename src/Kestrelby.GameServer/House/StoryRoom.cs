/*
 * Turns a room's story file into groups of tasks, where numbers taken from list order tell
 * successive steps from tasks offered side by side.
 */
namespace Kestrelby.GameServer.House;

/// <summary>Reads the groups of tasks of one room's story file.</summary>
internal static class StoryRoom
{
    public static IReadOnlyList<IReadOnlyList<StoryTask>> Read(ContentEntry file)
    {
        var room = file.Text("room");
        return file.List("groups", group => ReadGroup(group, room));
    }

    private static IReadOnlyList<StoryTask> ReadGroup(ContentEntry group, string room)
    {
        // Steps raise Step and leave Box at 0; tasks side by side raise Box and leave Step at 1,
        // so the third of these is Step 1, Box 3.
        if (group.Has("steps"))
            return [.. Tasks("steps").Select((task, index) => task with { Step = index + 1 })];
        if (group.Has("sideBySide"))
            return [.. Tasks("sideBySide").Select((task, index) => task with { Box = index + 1 })];
        // With neither key, the group entry is itself the one task.
        return [StoryTask.Read(group, room)];

        IReadOnlyList<StoryTask> Tasks(string key) => group.List(key, entry => StoryTask.Read(entry, room)) is [_, ..] tasks
            ? tasks
            : throw group.Fault(key, "a group needs a task");
    }
}
