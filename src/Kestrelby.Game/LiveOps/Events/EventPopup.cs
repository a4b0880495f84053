/*
 * Opens on the event named by EventID, asks for its details and presents them. Show hides the
 * content behind a loading icon, OnDetails takes the answer, and Present loads the pictures, fills
 * the popup and fades it in. After that either a speech plays and Invite opens the track, or the
 * track opens at once. The player can then start the next level or claim the closing reward, with
 * canClick keeping the two apart. OnFrame closes the popup when the event runs out.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Server.Events;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.Events;

/// <summary>Presents one event: its track of rewards, its next level and its closing reward.</summary>
/// <remarks>The back key is left to <see cref="BackKey"/>, which gives it to the host's dialogue first.</remarks>
public sealed class EventPopup : Popup, ICheckable
{
    private const float LoadingFadeSeconds = 0.2f;
    private const float ScrollSeconds = 0.2f;
    private const float FillUpSeconds = 0.2f;

    /// <summary>
    /// Null until the details arrive; the frame update and both buttons do nothing before that.
    /// </summary>
    private EventResult? eventResult;
    /// <summary>
    /// False during the speech, while a claim is waiting for its answer, and after Play has been
    /// pressed.
    /// </summary>
    private bool canClick = true;

    /// <summary>Set by whoever opens the popup.</summary>
    public static long EventID { get; set; }

    public static long RewardedLevel { get; set; } = 10;

    [Authored] public required UiGroup loadingIconCG { get; init; }
    [Authored] public required UiGroup cg { get; init; }
    [Authored] public required UiText NameText { get; init; }
    [Authored] public required UiText TimeLeftText { get; init; }
    [Authored] public required UiText Currency { get; init; }
    [Authored] public required UiText infoDescriptionTxt { get; init; }
    [Authored] public required SceneObject eventRewardParent { get; init; }
    [Authored] public required Template eventRewardObject { get; init; }
    [Authored] public required EventPopupReward eventCoinRewardObject { get; init; }
    [Authored] public required UiScrollView scrollRect { get; init; }
    [Authored] public required EventPopupProgressBar progressBar { get; init; }
    [Authored] public required UiImage EventBannerImage { get; init; }
    [Authored] public required UiButton PlayButton { get; init; }
    [Authored] public required Animator PlayHandAnimator { get; init; }

    public Sprite? EventSprite { get; private set; }
    public Sprite? BannerSprite { get => EventBannerImage.Sprite; set => EventBannerImage.Sprite = value; }

    public override void Show()
    {
        base.Show();
        (cg.Alpha, cg.Interactable, loadingIconCG.BlocksPointer) = (0, false, true);
        Tween.Alpha(loadingIconCG, 1, LoadingFadeSeconds);
        ShowHudButtons(false);
        // EventID must be set before Show, as it is read here. The content stays transparent and
        // unusable until Present has filled it.
        EventsManager.Instance.GetEventDetails(EventID, forceQuery: true, OnDetails);
    }

    protected override void OnFrame()
    {
        // The check for hiding keeps an expired event from calling Hide again on each frame of the
        // closing animation.
        if (eventResult is null || IsHiding)
            return;

        if (eventResult.IsActive())
            TimeLeftText.Text = eventResult.TimeLeftString;
        else
            Hide();
    }

    public void PressedPlay()
    {
        if (!canClick || eventResult is null)
            return;

        // Not set back, because the popup is on its way out and a second press would load the game
        // twice.
        canClick = false;
        PlayHandAnimator.SetTrigger("Hide");
        LoadGame(eventResult);
    }

    /// <summary>
    /// Locks both buttons until the answer comes. The callback unlocks them whether or not the
    /// claim succeeded, so a failed one can be tried again; a success also fills the bar from its
    /// yellow width to the full width.
    /// </summary>
    public void PressedClaim()
    {
        if (!canClick || eventResult is not { } details)
            return;

        canClick = false;
        eventCoinRewardObject.LockClaim();
        EventSteps.Claim(this, details, claimed =>
        {
            canClick = true;
            eventCoinRewardObject.SetClaimReward(details, claimed);
            if (claimed)
                progressBar.AnimateBar(progressBar.YellowBarWidth, progressBar.TotalWidth, delay: 0, FillUpSeconds);
        });
    }

    /// <summary>
    /// Gives the default item while no details are loaded.
    /// </summary>
    public EventRewardItem GetRewardItem(long level) => eventResult?.RewardAt(level) ?? default;

    /// <summary>
    /// Moves the horizontal position and leaves the vertical one as it is.
    /// </summary>
    public void AnimateScroll(float from, float to) => Tween.Value(
        this, from, to, ScrollSeconds, x => scrollRect.NormalizedPosition = scrollRect.NormalizedPosition with { X = x });

    /// <summary>
    /// Covers the two triggers that Invite and PressedPlay send to the hand.
    /// </summary>
    public IEnumerable<string> Check() => PlayHandAnimator.CheckTriggers("Show", "Hide");

    protected override void OnFinishHideAction()
    {
        base.OnFinishHideAction();
        // Undoes the hiding of the HUD's buttons in Show, once the popup has finished closing.
        ShowHudButtons(true);
    }

    private static void ShowHudButtons(bool visible) =>
        UIHandler.HUD.IfExists()?.SetPlayableButtonsVisible(visible, showAnim: true, triggerStateChange: true, null);

    private void OnDetails(EventResult? details)
    {
        // The answer can come after the popup was closed or destroyed, and is then dropped.
        if (!this.Exists() || IsHiding)
            return;

        eventResult = details;
        // Without details there is nothing to present, so the popup closes and leaves the
        // explanation to a dialogue.
        if (details is null)
            Hide(() => Dialogs.Tell("EventUnreachableTitle", "EventUnreachable"));
        else
            Run(Present(details));
    }

    private IEnumerator<Wait> Present(EventResult details)
    {
        // The pictures come first, so the popup doesn't fade in with empty frames.
        yield return EventSteps.LoadPictures(this, details, icon => EventSprite = icon, banner => BannerSprite = banner);
        Tween.Alpha(loadingIconCG, 0, LoadingFadeSeconds).OnComplete(() => loadingIconCG.Owner.SetActive(false));
        Fill(details);
        cg.Interactable = true;
        yield return Tween.Alpha(cg, 1, EventSteps.FadeInSeconds).Eased(Ease.InOutSine);
        // The player may close the popup during the fade; the speech and the scrolling must not
        // start then, nor the event be marked as seen.
        if (IsHiding)
            yield break;

        if (EventSteps.MarkSeen(details))
        {
            // Clicks stay off until the speech ends and calls Invite.
            canClick = false;
            EventSteps.Speak(details.TamsaPreText, Invite);
        }
        else
        {
            OpenTrack();
        }
    }

    private void Fill(EventResult details)
    {
        NameText.Text = details.EventName;
        TimeLeftText.Text = details.TimeLeftString;
        Currency.Text = $"{details.LevelsDone}";
        infoDescriptionTxt.Text = details.EventCompleted ? details.PostText : details.EventDescription;
        PlayButton.Interactable = !details.EventCompleted;
        // Sorted by level because the rows are added one by one and their order of creation is
        // their order on the track.
        foreach (var reward in details.Rewards.OrderBy(reward => reward.RewardAtLevel))
        {
            var row = eventRewardObject.Instantiate<EventPopupReward>(eventRewardParent);
            row.SetRewardItem(reward, details.LevelsDone);
            row.Owner.SetActive(true);
        }

        eventCoinRewardObject.SetClaimReward(details, claimedOveride: false);
        // Moves the closing reward behind the rows just added: with six children under the parent,
        // the last index is 5.
        eventCoinRewardObject.Owner.SiblingIndex = eventRewardParent.Children.Count - 1;
        // Must come before OpenTrack, which reads the bar's position to know how far to scroll.
        progressBar.SetProperties(details);
    }

    private void Invite()
    {
        // The speech can outlast the popup, so its end may arrive when there is nothing left to
        // open.
        if (!this.Exists())
            return;

        canClick = true;
        OpenTrack();
        PlayHandAnimator.SetTrigger("Show");
    }

    /// <summary>
    /// Turns on horizontal scrolling and slides from the start of the track to the player's place
    /// on it.
    /// </summary>
    private void OpenTrack()
    {
        scrollRect.Horizontal = true;
        AnimateScroll(0, progressBar.NormalizedActivePosition);
    }

    private void LoadGame(EventResult details)
    {
        // The puzzle has to be aimed at this event before the game loads, or the move to the game
        // would start without it.
        EventSteps.AimPuzzleAt(details);
        Hide();
        GameManager.GoToGame();
    }
}
