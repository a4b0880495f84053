namespace Kestrelby.GameServer.House;

/// <summary>The tasks a player has finished, and the looks they own and show.</summary>
internal sealed class HouseProgress(PlayerCall call)
{
    /// <summary>In order of completion, without tasks that the story no longer has.</summary>
    public List<(StoryTask Task, int Look)> Finished() => call.Db
        .Rows(
            $"SELECT task_id, selected_look FROM finished_tasks WHERE player_id = {call.PlayerId} ORDER BY id",
            row => (Task: call.Content.Story.WithId(row.GetInt32(0)), Look: row.GetInt32(1)))
        .Where(entry => entry.Task is not null)
        .Select(entry => (entry.Task!, entry.Look))
        .ToList();

    public bool IsFinished(StoryTask task) =>
        call.Db.Exists($"SELECT 1 FROM finished_tasks WHERE player_id = {call.PlayerId} AND task_id = {task.Id}");

    public IReadOnlyList<StoryTask> Open() => call.Content.Story.OpenTasks(Finished().Select(entry => entry.Task.Id).ToHashSet());

    public List<int> OwnedLooks(StoryTask task) => call.Db.Rows(
        $"SELECT look FROM owned_looks WHERE player_id = {call.PlayerId} AND task_id = {task.Id} ORDER BY look",
        row => row.GetInt32(0));

    public void Finish(StoryTask task, int look)
    {
        call.Db.Execute(
            $"INSERT INTO finished_tasks (player_id, task_id, selected_look) VALUES ({call.PlayerId}, {task.Id}, {look})");
        OwnAndSelect(task, look);
    }

    /// <summary>The look of an unfinished task is only owned, and waits in the chooser.</summary>
    public void OwnAndSelect(StoryTask task, int look)
    {
        call.Db.Execute($"INSERT OR IGNORE INTO owned_looks VALUES ({call.PlayerId}, {task.Id}, {look})");
        call.Db.Execute(
            $"UPDATE finished_tasks SET selected_look = {look} WHERE player_id = {call.PlayerId} AND task_id = {task.Id}");
    }
}
