using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Widgets.Fitting;

namespace Kestrelby.Game.House.Toasts;

/// <summary>The toast that slides in to name a new task, and opens the to-do list when tapped.</summary>
public sealed class PopupNewTaskController : SceneComponent
{
    private const char textSeparatorChar = '#';
    private const float LeaveSeconds = 0.2f;

    /// <summary>How long a toast waits for its picture before it comes without one; a picture is drawn within a few frames.</summary>
    private const float PictureWaitSeconds = 1.5f;

    private const float RecheckSeconds = 0.25f;
    private const float GlideSeconds = 0.2f;

    /// <summary>Room between the toast and a button it comes down past, such as the events' beside the settings.</summary>
    private const float Gap = 24;

    private UserMetaGameTodoItem userMetaGameTodoItem = null!;
    private FrameTask? showing;
    private bool pictureReady;

    [Authored] public UiText[] title { get; init; } = [];
    [Authored] public required UiImage iconImg { get; init; }
    [Authored] public required UiText description { get; init; }
    [Authored] public required UiButton button { get; init; }
    [Authored] public required UiGroup canvasGroup { get; init; }
    [Authored] public required Animator theAnimator { get; init; }
    [Authored] public required SceneObject blocker { get; init; }
    [Authored] public float showTime { get; init; } = 0.2f;
    [Authored] public float idleTime { get; init; } = 3;
    [Authored] public float hideTime { get; init; } = 0.2f;

    protected override void OnFrame() => blocker.SetActive(PopupHandler.OpenedPopupsCount > 0);

    public static string GetTaskTitle(string? name) => name?.Split(textSeparatorChar)[0].Trim() ?? "";

    public void Set(UserMetaGameTodoItem item, bool playAfterSet, Action? callback)
    {
        canvasGroup.Alpha = 0;
        userMetaGameTodoItem = item;
        pictureReady = false;
        TaskIcon.Show(HouseHandler.instance.GetObject(item.ItemId), iconImg, () => pictureReady = true);
        description.Text = GetTaskTitle(item.Name);
        if (playAfterSet)
            showing = Run(Show(callback));
    }

    public IEnumerator<Wait> Show(Action? callback)
    {
        // A toast that slid in with its placeholder would flash an empty frame before its picture.
        var giveUpAt = Time.Now + PictureWaitSeconds;
        yield return Wait.Until(() => pictureReady || Time.Now >= giveUpAt);
        var rect = Owner.Rect!;
        var resting = rect.AnchoredPosition;
        rect.AnchoredPosition = ClearOfPresses.PlaceFor(rect, resting, Gap, except: Owner);
        theAnimator.SetTrigger("SlideIn");

        // The toasts follow one another whatever is open, so the player may pay for the task while its toast is up. And
        // what it covers may become pressable meanwhile, as a popup beneath closes.
        var leaveAt = Time.Now + showTime + idleTime;
        while (Time.Now < leaveAt && !IsPaidFor)
        {
            yield return Yielders.Get(RecheckSeconds);
            var place = ClearOfPresses.PlaceFor(rect, resting, Gap, except: Owner);
            if (MathF.Abs(place.Y - rect.AnchoredPosition.Y) > 1)
                Tween.MoveAnchoredY(rect, place.Y, GlideSeconds).Eased(Ease.InOutSine);
        }

        theAnimator.SetTrigger("SlideOut");
        yield return Yielders.Get(hideTime);
        callback?.Invoke();
        Owner.Destroy();
    }

    private bool IsPaidFor => !NewTasksManager.IsOpen(userMetaGameTodoItem);

    public void Clicked()
    {
        showing?.Stop();
        button.Interactable = false;
        Tween.MoveAnchoredX(this, Owner.Rect!.Width, LeaveSeconds).OnComplete(Owner.Destroy);
        NewTasksManager.instance.IfExists()?.ClickedOnNewTask(userMetaGameTodoItem, showPopUp: true);
        Log.Info("New task clicked with name " + userMetaGameTodoItem.Name);
    }

    public void SetTitle(string text) => Array.ForEach(title, label => label.IfExists()?.Text = text);
}
