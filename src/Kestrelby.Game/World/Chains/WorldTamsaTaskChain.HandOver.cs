/*
 * Decides what happens to the HUD, the camera and the story around a run. TakeHud hides or shows
 * buttons as a run with tasks begins, and HandOver, the last act of executeJobs, branches on the
 * part that was played. A Pre run goes on to the next to-do item's chain or gives the player the
 * turn; a Post run hands back, or refreshes the list and opens the next group. Rest is called on
 * these paths to end the running state, before another chain is executed.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.World.Chains.Steps;

namespace Kestrelby.Game.World.Chains;

// Taking the HUD, and what follows a run: the next item's story, or the player's turn.
public partial class WorldTamsaTaskChain
{
    private static IMetaGameManager House => WorldManager.MetaGameManager;

    private static IUIManager Ui => WorldManager.UIManager;

    private static List<UserMetaGameTodoItem> TodoList => House.GetActiveTodoList() ?? [];

    public void CheckAndRunNext()
    {
        Rest();
        var list = TodoList;
        // FindIndex gives -1 for a chain that is not listed, so next becomes 0 and the first item
        // follows. In a list of three, a chain at index 1 leads to 2, while one at index 2 gives
        // 3, which is past the end, and the player gets the turn.
        var next = list.FindIndex(item => item.TaskId == TaskChainID) + 1;
        if (list.Count > 1 && next < list.Count && FindOrReport(list[next].TaskId) is { } chain)
        {
            chain.Execute();
            return;
        }

        SetUIAndCameraAfterChainsCompleted();
        Ui.CheckForNewTasks();
        OnGroupChainsCompleted?.Invoke();
        OfferRating();
    }

    /// <summary>
    /// Only switches buttons on; one whose Show switch is off keeps the state it has.
    /// </summary>
    public void SetUiOptions()
    {
        if (ShowTodoAfterChain)
            Ui.EnableTodoButton(true);
        if (ShowPlayAfterChain)
            Ui.EnablePlayButton(true);
        if (ShowCoinsAfterChain)
            Ui.EnableShopButton(true);
        if (ShowStarsAfterChain)
            Ui.EnableStarsButton(true);
    }

    public void EnableEverything()
    {
        if (KeepUIHideAfterComplete)
            return;

        Log.Info("SHOULD BE ENABLING HUD AGAIN");
        Ui.EnableHUD(true);
        OfferRating();
    }

    public static void GoToDefaultZoom(Action? callback) =>
        CameraSteps.Movement.Zoom(CameraSteps.Movement.defaultZoomPercentage, callback, 1);

    internal static WorldTamsaTaskChain? FindOrReport(string? id, SceneObject? prioObject = null)
    {
        var chain = GetTaskChain(id, prioObject);
        if (!chain.Exists())
            Log.Error($"There is no task chain '{id}'");
        return chain;
    }

    private void TakeHud()
    {
        if (!EnableUIOptions)
        {
            Ui.EnableHUD(false);
            return;
        }

        // Comes before the Hide switches, so that they can take single buttons away from a HUD
        // that was just shown.
        if (ShowAllUI)
            Ui.EnableHUD(true);
        if (HideTodo)
            Ui.EnableTodoButton(false);
        if (HidePlay)
            Ui.EnablePlayButton(false);
        if (HideCoins)
            Ui.EnableShopButton(false);
        if (HideStars)
            Ui.EnableStarsButton(false);
    }

    private void HandOver(PreOrPostTask preOrPost)
    {
        // An idle run never took the HUD, so there is nothing to give back.
        if (preOrPost == PreOrPostTask.Idle)
            Rest();
        else if (preOrPost == PreOrPostTask.Post && IsLastOfGroup())
            House.RefreshTodoList(OpenNextGroup);
        else if (preOrPost == PreOrPostTask.Post)
            HandBack();
        else if (House.HasTodoList())
            CheckAndRunNext();
        else
            House.RefreshTodoList(CheckAndRunNext);
    }

    /// <summary>
    /// True when no other listed item shares the group number. The chain's own item is passed over,
    /// since it may still be listed; a chain without a content item is never the last.
    /// </summary>
    private bool IsLastOfGroup() => HouseRoomObjectMetaGameContentItem is { } own
        && !TodoList.Exists(item => item.GroupOrderNo == own.GroupOrderNo && item.ItemId != own.ItemId);

    private void HandBack()
    {
        Rest();
        OfferRating();
        if (EnableUIOptions)
            SetUiOptions();
        else if (shouldEnablePlayableButtons)
            EnableEverything();
        OnGroupChainsCompleted?.Invoke();
    }

    private void OpenNextGroup()
    {
        // The refresh answers through a callback, and the object may be gone by then.
        if (!this.Exists())
            return;

        // A list that still holds the finished item could not be refreshed.
        var isFresh = TodoList.Count > 0 && !TodoList.Exists(item => item.ItemId == HouseRoomObjectMetaGameContentItem?.ItemId);
        // Tested from left to right, so a stale list is not searched for a next chain. If any part
        // fails, the player gets the HUD back.
        if (!isFresh || House.GetCurrentHouseRoomObject() is not { } current
            || FindOrReport(House.GetFirstTodoItemTaskId()) is not { } next)
        {
            Rest();
            EnableEverything();
        }
        else if (current.shouldUnlockRoom && current.roomToUnlock.Exists())
        {
            // This chain counts as running until the unlock animation calls back, since Rest is
            // only called in Continue.
            current.roomToUnlock.UnlockRoomWithAnimation(() => Continue(next));
        }
        else
        {
            Continue(next);
        }

        void Continue(WorldTamsaTaskChain chain)
        {
            Rest();
            chain.Execute();
        }
    }

    private void SetUIAndCameraAfterChainsCompleted()
    {
        if (!shouldEnablePlayableButtons && !EnableUIOptions)
            return;

        // Both override switches must be on to prevent the zoom. When the zoom does happen, the
        // HUD waits for its callback.
        if (!shouldEnablePlayableButtons || (OverrideDefaultCameraBehaviour && DisableAutoZoomAfterPre))
            ShowHud();
        else
            GoToDefaultZoom(ShowHud);

        void ShowHud()
        {
            if (EnableUIOptions)
                SetUiOptions();
            else if (!KeepUIHideAfterComplete)
                Ui.EnableHUD(true);
        }
    }

    private void OfferRating()
    {
        if (shouldOpenRatePopup)
            Ui.ShowRatePopup(null);
    }
}
