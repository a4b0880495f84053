namespace Kestrelby.GameServer.House;

/// <summary>Builds the JSON file from which the client takes the story's lines in one language.</summary>
internal static class StoryFile
{
    public static string NameFor(Language language) => $"kz-tasks-{language.Id}.json";

    public static object Build(Story story, Language language) => new
    {
        Data = story.Tasks.Select(task => new
        {
            task.Id,
            ItemId = task.Item,
            PostTaskId = task.Chain,

            // The client compares this with the to-do items' group, which is always 0; any other value replays stories.
            GroupOrderNo = 0,
            OrderNo = task.Step,
            StarsPrice = task.Stars,
            NewDay = task.NewDay.AsFlag(),
            PreText = task.TapBefore.In(language),
            PostText = task.TapAfter.In(language),
            PreStoryText = task.StoryBefore.In(language),
            PostStoryText = task.StoryAfter.In(language),
        }),
    };
}
