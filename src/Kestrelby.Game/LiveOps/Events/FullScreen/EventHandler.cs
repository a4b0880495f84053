/*
 * Runs the full-screen event from fetching its details to closing. The first frame requests fresh
 * details, and SetEvent stores them and starts either the opening sequence or a plain refresh,
 * both of which fill the pages through Update. Whether a next level exists decides if the menu
 * page is the progress page or the complete page. ShowGameView and ShowMenuView switch between
 * that menu and the game strip, and set the cover and the click flag to match. The event result
 * and shouldAnimate are shared with the claim methods.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Events;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Services.Reminders;
using Kestrelby.Game.UI.Popups.Panels;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.Events.FullScreen;

/// <summary>An event on the whole screen: a page for its progress, one for its rewards, and a strip to play under.</summary>
public sealed partial class EventHandler : SceneComponent
{
    private const string FirstTimeKey = "FIRST_TIME_EVENT";
    private const int FramesBetweenClockChecks = 30;
    private const float PauseSeconds = 0.5f;
    private const float OpenSeconds = 0.5f;
    private const float CloseSeconds = 0.3f;
    private const float GameViewSeconds = 0.7f;

    private EventResult? eventResult;
    private string linkURL = "";
    /// <summary>
    /// Keeps the chest and hand coroutines going, and marks that they have been started.
    /// </summary>
    private bool shouldAnimate;
    private bool closing;

    [Authored] public long eventId { get; set; } = 5;
    [Authored] public required EventView progressView { get; init; }
    [Authored] public required EventView completeView { get; init; }
    [Authored] public required EventView gameView { get; init; }
    [Authored] public required UiGroup fadeImage { get; init; }
    [Authored] public required SceneObject colliderImage { get; init; }

    public CurrentLevelResults? NextLevel => eventResult?.NextLevel;
    /// <summary>
    /// Also true while no details have arrived, so code that needs a finished event has to check
    /// eventResult as well.
    /// </summary>
    public bool Completed => NextLevel is null;

    private EventView MenuView => Completed ? completeView : progressView;

    protected override void OnFirstFrame()
    {
        Log.Info(nameof(EventHandler));
        LoadingHandler.Show();
        EventsManager.Instance.GetEventDetails(eventId, forceQuery: true, details =>
        {
            // The screen may have been destroyed while the request was out.
            if (this.Exists() && details is not null)
            {
                SetEvent(details, updateEvent: false);
                return;
            }

            // Loading is hidden even if this screen is gone, as nothing else in this path would do
            // it.
            HideLoading();
            this.IfExists()?.ClickedClose();
        });
    }

    protected override void OnFrame()
    {
        // Checks on every 30th frame, about twice a second at 60 frames a second. A completed
        // event is left out, so its page stays open for the chest after the event's time is up.
        if (Time.Frame % FramesBetweenClockChecks != 0 || eventResult is null || Completed)
            return;

        progressView.SetTimeLeft(eventResult.TimeLeftString);
        if (!eventResult.IsActive())
            ClickedClose();
    }

    public void SetEvent(EventResult details, bool updateEvent)
    {
        // Stored before the coroutine starts, because Update reads Completed, which depends on it.
        eventResult = details;
        Run(updateEvent ? Update(details) : SetUp(details));
    }

    public void ClickedClose()
    {
        // The clock check calls this again on later frames until the screen is gone, so the flag
        // lets the closing run once.
        if (closing)
            return;

        closing = true;
        var closer = RequireComponent<ClosePopup>();
        closer.Close();
        closer.PlayCenterMenuClosed();
    }

    /// <summary>The level itself is not started from here.</summary>
    public void ClickedPlay() => ShowGameView();

    public void ShowGameView()
    {
        // Both pages shrink, so it does not matter which of them was open.
        Tween.Scale(progressView, 0, CloseSeconds).Eased(Ease.InBack);
        Tween.Scale(completeView, 0, CloseSeconds).Eased(Ease.InBack);
        Cover(false);
        gameView.Owner.SetActive(true);
        Tween.Alpha(gameView.RequireComponent<UiGroup>(), 1, GameViewSeconds);
    }

    public void ShowMenuView(bool close = false)
    {
        // Stops a fade-in that is still running, which would otherwise pull the alpha up against
        // the fade-out below.
        Tween.Cancel(gameView.RequireComponent<UiGroup>());
        // The strip stays active until it has faded, then is switched off.
        Tween.Alpha(gameView.RequireComponent<UiGroup>(), 0, CloseSeconds).OnComplete(() => gameView.Owner.SetActive(false));
        if (close)
        {
            RequireComponent<ClosePopup>().Close();
            return;
        }

        Cover(true);
        OpenMenuView();
    }

    private static void HideLoading() => LoadingHandler.instance.IfExists()?.Hide();

    private IEnumerator<Wait> SetUp(EventResult details)
    {
        // Waits until pictures and texts are in place, so the loading overlay does not lift on an
        // unfilled page.
        yield return Wait.For(Update(details));
        yield return Yielders.Get(PauseSeconds);
        HideLoading();
        EventSteps.MarkSeen(details);
        yield return Yielders.Get(PauseSeconds);
        OpenMenuView();
        // The introduction is spoken once across all events, unlike the seen mark above, which is
        // kept for each event id.
        if (Preferences.GetInt(FirstTimeKey) != 0)
            yield break;

        yield return Yielders.Get(PauseSeconds);
        EventSteps.Speak([GameHandler.Get("TamsaEventMessage")]);
        Preferences.SetInt(FirstTimeKey, 1);
        Preferences.Save();
    }

    private IEnumerator<Wait> Update(EventResult details)
    {
        linkURL = details.TargetLink;
        Sprite? icon = null, level = null;
        yield return Wait.For(WwwManager.Instance.GetSpriteFromURL(details.icon_image_url, loaded => icon = loaded));
        // With no next level there is no level picture to fetch; level stays null, and
        // SetLevelSprite then keeps the picture already there.
        if (!Completed)
            yield return Wait.For(WwwManager.Instance.GetSpriteFromURL(details.RewardImageURL, loaded => level = loaded));

        foreach (var view in (EventView[])[progressView, completeView, gameView])
        {
            view.SetEventHandlerText(details.EventName);
            view.SetEventIconSprite(icon);
        }

        progressView.SetTimeLeft(details.TimeLeftString);
        // Passed on as a fraction, since SetProgress multiplies by 100 for its text: 0.35 shows as
        // 35%.
        progressView.SetProgress(details.PercentCompleted);
        progressView.SetEventText(details.EventDescription);
        progressView.SetLevelSprite(level);
        gameView.SetProgress(details.PercentCompleted);
        FillCompleteView(details);
    }

    private void FillCompleteView(EventResult details)
    {
        completeView.SetEventText(details.PostText);
        completeView.SetLinkText(details.TargetLinkText);
        completeView.SetURLCoinsActive(!details.EventLinkRewardClaimed);
        if (details.EventRewardClaimed)
        {
            completeView.HideClaimButton();
        }
        else if (Completed && !shouldAnimate)
        {
            // Set before the coroutines start, because they test it at once and would end on
            // false. It also keeps a later refresh from starting a second pair.
            shouldAnimate = true;
            Run(completeView.JiggleChest(() => shouldAnimate));
            Run(completeView.PointAtChest(() => shouldAnimate));
            PushManager.CancelPush(PushNotificationsHoarder.EventReminderKey);
        }
    }

    private void OpenMenuView()
    {
        AudioHandler.Instance.PlayCenterMenuOpenSound();
        MenuView.Owner.SetActive(true);
        // Starts from 0 because ShowGameView leaves the page at that scale.
        Tween.Scale(MenuView, 1, OpenSeconds).From(0).Eased(Ease.OutBack);
    }

    private void Cover(bool covered)
    {
        colliderImage.SetActive(covered);
        Tween.Alpha(fadeImage, covered ? 1 : 0, CloseSeconds);
        // A static flag, so it reaches beyond this screen: clicks are off while the menu covers
        // the scene and on again for the game strip.
        RaycastHandler.CAN_CLICK = !covered;
    }
}
