/*
 * Runs a first-in, first-out line of panels and loads other panels directly under popupParent,
 * outside that line. AddPopupToQueue shows a panel at once when no live one is ahead of it;
 * RemovePopupFromQueue takes one out and shows the first live panel left. Code that closes a
 * queued panel must therefore call RemovePopupFromQueue, or those behind it stay unshown.
 * Separately, the handler's OnFrame drives PrunePanels, which drops destroyed objects from
 * currentPopups.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.Puzzle.Popups;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.UI.Popups.Panels;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Popups;

// Panels that are not popups: they close by an animator, and wait their turn in a queue instead of stacking.
public sealed partial class PopupHandler
{
    private const float popupsListCheckTime = 1;

    private readonly List<UiRect> popupQueue = [];
    private float currentPopupsListCheckTime;

    [Authored] public UiRect? ChestPopup { get; set; }

    public List<SceneObject> currentPopups { get; } = [];
    public UiRect? ToBeContinuedPopup { get; private set; }

    public void AddPopupToQueue(UiRect popup, Action? show)
    {
        // Stored before the panel can be shown, since ShowFirstQueued passes nothing along and
        // only calls Show on the PopupWeight.
        popup.RequireComponent<PopupWeight>().showAction = show;
        popupQueue.RemoveAll(queued => !queued.Exists());
        popupQueue.Add(popup);
        // Destroyed panels are already gone, so 1 means nothing live is ahead. With A queued,
        // adding B makes 2, and B waits until A is removed.
        if (popupQueue.Count == 1)
            ShowFirstQueued();
    }

    public void RemovePopupFromQueue(UiRect rect)
    {
        if (popupQueue.Remove(rect))
            ShowFirstQueued();
    }

    public void ShowToBeContinuedPopup()
    {
        ToBeContinuedPopup = PopupPool.GetPool().toBeContinuedPrefab.Instantiate<UiRect>(popupParent);
        ToBeContinuedPopup.Owner.SetActive(true);
        AddPopupToQueue(ToBeContinuedPopup, null);
        AudioHandler.Instance.PlayCenterMenuOpenSound();
    }

    public void ShowSalePopup()
    {
        // BackKey reads this flag too: while it is false, the back key does not offer to quit.
        RaycastHandler.CAN_CLICK = false;
        Backend.LogScreen("SalePopup");
        LoadPanel("SalePopupScene");
    }

    public void ShowSocialPopup()
    {
        SocialHubPopup.startPage = 0;
        LoadPanel("SocialPopupScene");
    }

    public void HideSocialPopup()
    {
        if (popupParent.GetComponentInChildren<TodoListPopup>() is not { } todoList)
            return;

        AudioHandler.Instance.PlayCenterMenuCloseSound();
        todoList.GetComponent<ClosePopup>()?.Close();
    }

    public UiRect CreatePopup(string path) => Template.BuiltIn(path).Instantiate<UiRect>(popupParent);

    public UiRect? GetChestPopup() => ChestPopup;

    private void LoadPanel(string scene)
    {
        PopupLoader.Load(popupParent, scene);
        AudioHandler.Instance.PlayCenterMenuOpenSound();
    }

    private void ShowFirstQueued() => popupQueue.Find(queued => queued.Exists())?.RequireComponent<PopupWeight>().Show();

    private void PrunePanels()
    {
        currentPopupsListCheckTime += Time.Delta;
        // At 0.4 seconds a frame the sum runs 0.4, 0.8, 1.2, so the third frame prunes and starts
        // again from 0.
        if (currentPopupsListCheckTime <= popupsListCheckTime)
            return;

        currentPopupsListCheckTime = 0;
        currentPopups.RemoveAll(static panel => !panel.Exists());
    }
}
