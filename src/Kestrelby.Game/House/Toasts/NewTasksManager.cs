using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.House.Toasts;

/// <summary>Announces the tasks that a story has opened, one toast after another, once the screen is free.</summary>
public sealed class NewTasksManager : SceneComponent
{
    private readonly Stack<UserMetaGameTodoItem> newTasks = [];
    private HashSet<string?> prevUserMetaGameTodoItems = [];
    private bool startShow;

    public static NewTasksManager? instance { get; private set; }

    [Authored] public required Template newTaskPrefab { get; init; }
    [Authored] public float firstShowDelayTime { get; init; } = 0.2f;

    protected override void OnCreated()
    {
        if (instance.Exists() && !instance.IsDoomed)
            Owner.Destroy();
        else
            instance = this;
    }

    protected override void OnFrame()
    {
        if (startShow || newTasks.Count == 0 || PopupHandler.OpenedPopupsCount > 0 || PopupHandler.IsLoadingPopups
            || ObjectTypePopup.Instance.Exists() || (WorldTamsaTaskChain.IsRunningTaskchain() && RunningStory.Step is not null))
            return;

        startShow = true;
        CallAfter(firstShowDelayTime, ShowNewTasks);
    }

    /// <summary>A toast that the puzzle interrupts would hang on screen, and hold up all later ones.</summary>
    protected override void OnDisabled()
    {
        CancelCalls();
        Owner.Clear();
        DropQueue();
    }

    public void CheckForNewTasks(bool checkOnlyForAvatars)
    {
        Log.Info(" Check for new tasks");
        Backend.GetUserMetaGameTodo(todo =>
        {
            if (todo is null || checkOnlyForAvatars)
                return;

            foreach (var task in TodoGroups.RemoveExtraTasksOfMultitasks(todo.Items))
            {
                if (!prevUserMetaGameTodoItems.Contains(task.TaskId) && newTasks.All(queued => queued.Id != task.Id))
                    newTasks.Push(task);
            }
        });
    }

    public void SetPrevUserMetaGameTodoItems(List<UserMetaGameTodoItem> items) =>
        prevUserMetaGameTodoItems = [.. TodoGroups.RemoveExtraTasksOfMultitasks(items).Select(item => item.TaskId)];

    public void ShowNewTasks()
    {
        while (newTasks.TryPeek(out var next) && !IsOpen(next))
            newTasks.Pop();
        if (newTasks.TryPop(out var task))
        {
            newTaskPrefab.Instantiate<PopupNewTaskController>(Owner).Set(task, playAfterSet: true, ShowNewTasks);
            TodoIconController.Of(UIHandler.HUD)?.ShowNotification();
        }
        else
            startShow = false;
    }

    /// <summary>
    /// Whether the task still waits for the player. One done or paid for while its toast waited has nothing left to announce:
    /// the list keeps it, marked as paid for, until it is next fetched, and a task whose look is being chosen is paid for.
    /// </summary>
    public static bool IsOpen(UserMetaGameTodoItem task) =>
        Backend.CurrentTodoList?.Items.Exists(open => open.Id == task.Id && !open.IsPaidFor) == true;

    public void ClickedOnNewTask(UserMetaGameTodoItem item, bool showPopUp)
    {
        DropQueue();
        if (showPopUp && !RunningStory.HoldsTheStage)
            PopupHandler.ShowTodoPopup(highlightFirstTask: false);
    }

    private void DropQueue()
    {
        newTasks.Clear();
        startShow = false;
    }
}
