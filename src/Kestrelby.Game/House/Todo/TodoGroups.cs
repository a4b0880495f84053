/*
 * Groups tasks under a key made of group number and run, so the order of the input decides both
 * the boxes and their sequence. One task per box can then be picked by its lowest
 * BatchedTaskOrderNo.
 */
using Kestrelby.Game.Server.Renovation;

namespace Kestrelby.Game.House.Todo;

/// <summary>Sorts the open tasks into the boxes that show them.</summary>
public static class TodoGroups
{
    public static OrderedDictionary<string, List<UserMetaGameTodoItem>> GetGroupedTasks(IEnumerable<UserMetaGameTodoItem> items)
    {
        OrderedDictionary<string, List<UserMetaGameTodoItem>> groups = [];
        var (lastGroup, run) = (0, 0);
        foreach (var item in items)
        {
            // In group 4, BatchedTaskOrder values 0, 0 share the key 40, while 0, 1, 2 give 40, 41
            // and 42.
            run = item.GroupOrderNo == lastGroup && item.BatchedTaskOrder != 0 ? run + 1 : 0;
            lastGroup = item.GroupOrderNo;
            var key = $"{item.GroupOrderNo}{run}";
            groups.TryAdd(key, []);
            groups[key].Add(item);
        }

        return groups;
    }

    /// <summary>One task to stand for each box.</summary>
    public static List<UserMetaGameTodoItem> RemoveExtraTasksOfMultitasks(IEnumerable<UserMetaGameTodoItem> items) =>
        [.. GetGroupedTasks(items).Values.Select(group => group.MinBy(item => item.BatchedTaskOrderNo)!)];
}
