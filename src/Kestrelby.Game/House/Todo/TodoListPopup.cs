using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.UI.Layouts;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Toasts;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.Services.Offers;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.House.Todo;

/// <summary>The list of open renovation tasks, followed by a few standing offers.</summary>
public sealed class TodoListPopup : Popup
{
    private const string FollowedKey = "FollowedOnFB";
    /// <summary>
    /// Offers are hidden up to and including this total, so they can first appear at four stars.
    /// </summary>
    private const int StarsBeforeOffers = 3;
    private const float OverlayDelaySeconds = 1;

    /// <summary>
    /// Holds first the delay before the loading overlay and then the fade that the delay starts, so
    /// one Cancel stops whichever is running.
    /// </summary>
    private Tween? loadingFade;
    private bool highlightFirst;

    [Authored] public required Template toDoTaskBoxPrefab { get; init; }
    [Authored] public required Template multipleTaskBoxPrefab { get; init; }
    [Authored] public required SceneObject toDoContainer { get; init; }
    [Authored] public required SceneObject noTasksBox { get; init; }
    [Authored] public required SceneObject facebookBox { get; init; }
    [Authored] public required SceneObject inviteFriendsBox { get; init; }
    [Authored] public required SceneObject watchVideoBox { get; init; }
    [Authored] public required SceneObject crossPromoBox { get; init; }
    [Authored] public SceneObject? idfaTaskBox { get; init; }
    [Authored] public SceneObject? appleSettingsBox { get; init; }
    [Authored] public required UiGroup loadingCG { get; init; }

    /// <summary>Offers another try when the list could not be read.</summary>
    [Authored] public required SceneObject retryBox { get; init; }

    /// <summary>The popup grows with its boxes up to this; beyond it they scroll.</summary>
    [Authored] public float maxHeight { get; init; } = 1200;

    public List<SceneObject> toDoTasks { get; } = [];

    public bool showButtonsOnHide { get; set; } = true;

    private UiGroup toDoTasksContainerCanvasGroup => toDoContainer.ForceGetComponent<UiGroup>();

    /// <summary>
    /// The order here is the order in which offers stand below the tasks; a box that was not
    /// authored is dropped.
    /// </summary>
    private IEnumerable<SceneObject> Offers =>
        new[] { inviteFriendsBox, facebookBox, watchVideoBox, crossPromoBox, idfaTaskBox! }.Where(box => box.Exists());

    protected override void OnCreated()
    {
        base.OnCreated();
        UIHandler.MoveCanvasInFrontOf(UIHandler.HUD, UIHandler.popupHandler);
        UIHandler.HUD.SetPlayableButtonsVisible(false, showAnim: true, triggerStateChange: true, null);

        // A story that opens the list has hidden the counter that the stars fly from.
        UIHandler.HUD.SetCurrencyButtonsVisible(true, showAnim: true, triggerStateChange: false, null);
        TodoIconController.Of(UIHandler.HUD)?.CheckForNotifications();
        // The boxes named here are still needed after the clearing, by the offer checks below and
        // by Fill.
        toDoContainer.Clear([noTasksBox, retryBox, .. Offers]);
        // The condition looks only at the player's stars, so it hides the offers together or not
        // at all.
        foreach (var offer in Offers.Where(_ => CurrencyManager.TotalStars <= StarsBeforeOffers))
            offer.SetActive(false);
        if (!DravikSupersonicManager.CanOffer(RewardType.taskList))
            watchVideoBox.SetActive(false);
        if (Preferences.GetInt(FollowedKey) == 1)
            facebookBox.SetActive(false);
        // Both settings must agree before an app is asked for; its box is shown only if one comes
        // back.
        if (FirebaseManager.GetRemoteConfigIntValue(FirebaseRemoteConfigFields.TodoCrossPromoEnabled) == 1
            && FirebaseManager.GetRemoteConfigBoolValue(FirebaseRemoteConfigFields.PredictedChurn))
            createCrossPromoTask();
        noTasksBox.SetActive(false);
        appleSettingsBox.IfExists()?.SetActive(false);
    }

    public void Set(bool highlightFirstTask)
    {
        highlightFirst = highlightFirstTask;
        retryBox.SetActive(false);
        // The container stays invisible while the answer is awaited, so boxes do not pop in one by
        // one; Fill fades it in.
        toDoTasksContainerCanvasGroup.Alpha = 0;
        // An answer within a second cancels this delay through StopLoading, so a quick connection
        // never shows the overlay.
        loadingFade = Tween.After(this, OverlayDelaySeconds, () =>
        {
            loadingCG.BlocksPointer = true;
            loadingFade = Tween.Alpha(loadingCG, 1, 0.2f);
        });
        Backend.GetUserMetaGameTodo(Fill);
    }

    public void Retry() => Set(highlightFirst);

    public void StopLoading()
    {
        // Cancelling comes first, or a pending delay could bring the overlay back after it was
        // cleared.
        loadingFade?.Cancel();
        (loadingCG.BlocksPointer, loadingCG.Alpha) = (false, 0);
    }

    public void CreateToDoTaskBox(List<UserMetaGameTodoItem> items, bool shouldHighlight)
    {
        // A lone task whose OrderNo is 2 also takes the multiple template, since it has one
        // finished step to show: step 2 of 2.
        var template = TodoListTask.IsMultitask(items) ? multipleTaskBoxPrefab : toDoTaskBoxPrefab;
        var box = template.Instantiate<TodoListTask>(toDoContainer);
        box.Set(this, items, shouldHighlight);
        toDoTasks.Add(box.Owner);
    }

    /// <summary>
    /// A box calls this when payment begins, so that the list is not closed by its button while the
    /// stars are flying.
    /// </summary>
    public void DisableHideButton() => hideButton.IfExists()?.Interactable = false;

    public void OnFbFollowClicked()
    {
        Links.Open(ServerSettings.Current.SiteUrl);
        facebookBox.SetActive(false);
        // OnCreated reads this value and keeps the box hidden whenever the list is opened again.
        Preferences.SetInt(FollowedKey, 1);
        Preferences.Save();
        Orvo.TrackEvent("clicked_follow_fb_task");
    }

    public void OnInviteClicked() => Orvo.GenerateInviteLink($"{Backend.user_id}", link => OrvoUtils.ShareText(
        "Share via:", GameHandler.Get("InviteFriendTitle"), $"{GameHandler.Get("InviteFriendText")} {link}", shared =>
        {
            if (shared)
                Orvo.TrackMultiParametricEvent("app_share", new() { { "share_type", "task_lisk" } });
        }));

    public void ClickedRewardedTask()
    {
        Orvo.TrackEvent("clicked_rewarded_ad_task");
        DravikSupersonicManager.Instance.IfExists()?.ShowRewardedVideo(RewardType.taskList);
        Hide();
    }

    public void OpenLanguagePopup() => PopupHandler.ShowLanguagesPopup();

    public void OpenProfilePopup() => WorldManager.UIManager.ShowNameInput(false);

    public void RemoveAccount() => PopupHandler.ShowRemoveAccountPopup();

    public void CreateIdfaTask() => idfaTaskBox.IfExists()?.SetActive(true);

    public void createCrossPromoTask() => Orvo.GetCrosspromoApp(app =>
    {
        // The answer comes later, when the popup may already be gone; without an app the box stays
        // as it was.
        if (app is null || !this.Exists())
            return;

        crossPromoBox.SetActive(true);
        crossPromoBox.RequireComponent<CrossPromoTask>().SetApp(app);
    });

    protected override void OnFinishHideAction()
    {
        base.OnFinishHideAction();
        UIHandler.ResetToPreviousCanvasesState();
        // A box turns the back button off when payment begins, so it has to be restored even when
        // the HUD's buttons are not.
        UIHandler.canUseBackButton = true;
        // A tapped box clears the flag, because another popup or the paid object's own flow takes
        // over from here. The story step is then completed by the hand's click and not below.
        if (!showButtonsOnHide)
            return;

        UIHandler.HUD.ResetStateHistory(enable: true, animate: true);

        // Closed unpaid: the story that opened the list must not wait for a tap that can no longer come.
        if (highlightFirst)
            RunningStory.Step?.completed = true;
    }

    private void Fill(UserMetaGameTodo? todo)
    {
        // The server may answer after the popup was destroyed or began to hide, and boxes must not
        // be built then.
        if (!this.Exists() || IsHiding)
            return;

        StopLoading();
        retryBox.SetActive(todo is null);
        foreach (var group in TodoGroups.GetGroupedTasks(todo?.Items ?? []).Values)
            CreateToDoTaskBox(group, highlightFirst && toDoTasks.Count == 0);
        // A null list does not match the empty pattern, so a failed read is not logged as running
        // out of content.
        if (todo?.Items is [])
        {
            Orvo.LogEvent("out_of_content", []);
            noTasksBox.SetActive(true);
        }

        // Task boxes were added after the offers already in the container; moving each offer to
        // the end in turn puts them below and keeps their order.
        foreach (var offer in Offers)
            offer.MoveToLastSibling();
        Tween.Alpha(toDoTasksContainerCanvasGroup, 1, 0.3f).Eased(Ease.InOutSine);
        FitToBoxes();
    }

    private void FitToBoxes()
    {
        // The new boxes have to be laid out before the heights below are read.
        UiLayout.Rebuild(Owner);
        var margins = RectTransform.Height - toDoContainer.Parent!.Rect!.Height;
        // The popup only grows, up to maxHeight. With a popup of 700, a viewport of 500 and boxes
        // of 800, the margins are 200 and the height becomes 1000; boxes of 1100 would ask for
        // 1300 and get the default 1200.
        var height = Maths.Clamp(toDoContainer.Rect!.Height + margins, RectTransform.Height, maxHeight);
        Tween.Size(RectTransform, new(RectTransform.Width, height), 0.2f).Eased(Ease.OutSine);
    }
}
