/*
 * Shows one event with a single button for its state: play, claim or claimed. Enabling hides the
 * tab, and Initiate loads the pictures, fills in the texts and progress, fades the tab in and lets
 * the host speak on the first visit. PressedPlay and PressedClaim share the canClick lock with
 * that speech, so one action holds off the other until it is over.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.Server.Events;

namespace Kestrelby.Game.LiveOps.Events.Tab;

/// <summary>A compact screen of one event, made to sit beside the to-do list. Set <see cref="er"/>, then run Initiate.</summary>
public sealed class TodoListEventTab : SceneComponent
{
    /// <summary>
    /// Lowered during the host's first speech, a claim and the move to the game; presses in that
    /// time are dropped.
    /// </summary>
    private bool canClick = true;

    [Authored] public required UiGroup cg { get; init; }
    [Authored] public required UiText NameText { get; init; }
    [Authored] public required UiText TimeLeftText { get; init; }
    [Authored] public required UiImage EventIcon { get; init; }
    [Authored] public required UiText DescriptionText { get; init; }
    [Authored] public required UiImage EventBannerImage { get; init; }
    [Authored] public required TodoListEventProgress progress { get; init; }
    [Authored] public required SceneObject PlayButton { get; init; }
    [Authored] public required SceneObject ClaimButton { get; init; }
    [Authored] public required SceneObject ClaimedButton { get; init; }

    /// <summary>
    /// Has no value until the owner sets it, and Initiate and both button handlers read it.
    /// </summary>
    public EventResult er { get; set; } = null!;
    public Sprite? EventSprite { get => EventIcon.Sprite; set => EventIcon.Sprite = value; }
    public Sprite? BannerSprite { get => EventBannerImage.Sprite; set => EventBannerImage.Sprite = value; }

    /// <summary>
    /// Applies at each enabling, so the tab stays invisible until Initiate has run again.
    /// </summary>
    protected override void OnEnabled() => (cg.Alpha, cg.Interactable) = (0, false);

    public IEnumerator<Wait> Initiate()
    {
        // Both loads have to finish before anything else is filled in, so the tab does not fade in
        // with its pictures missing.
        yield return EventSteps.LoadPictures(this, er, icon => EventSprite = icon, banner => BannerSprite = banner);
        (NameText.Text, TimeLeftText.Text, DescriptionText.Text) = (er.EventName, er.TimeLeftString, er.EventDescription);
        // An unfinished event shows play even if its reward is marked as claimed, because
        // completion is tested first.
        ShowOnly(!er.EventCompleted ? PlayButton : er.EventRewardClaimed ? ClaimedButton : ClaimButton);
        progress.Init(er);
        cg.Interactable = true;
        yield return Tween.Alpha(cg, 1, EventSteps.FadeInSeconds).Eased(Ease.InOutSine);
        if (!EventSteps.MarkSeen(er))
            yield break;

        // Has to come before Speak, which calls back at once when there are no lines; the other
        // way round, the lock would stay on.
        canClick = false;
        EventSteps.Speak(er.TamsaPreText, () => canClick = true);
    }

    public void PressedPlay()
    {
        if (!canClick)
            return;

        canClick = false;
        Run(LoadGame());
    }

    public void PressedClaim()
    {
        if (!canClick)
            return;

        var button = ClaimButton.GetComponentInChildren<UiButton>()!;
        // Locks both the tab and the button itself until the answer comes.
        canClick = button.Interactable = false;
        EventSteps.Claim(this, er, claimed =>
        {
            // Unlocked for either answer. After a failure the claim button stays for another try,
            // and after a success the claimed button takes its place.
            canClick = button.Interactable = true;
            ShowOnly(claimed ? ClaimedButton : ClaimButton);
        });
    }

    public EventRewardItem GetRewardItem(long level) => er.RewardAt(level);

    private void ShowOnly(SceneObject shown) =>
        Array.ForEach([PlayButton, ClaimButton, ClaimedButton], button => button.SetActive(button == shown));

    private IEnumerator<Wait> LoadGame()
    {
        // Set before the loading scene comes in, so the puzzle side already has its event when the
        // game opens.
        EventSteps.AimPuzzleAt(er);
        yield return Stage.Load(StringRepo.Scenes.Loading, LoadMode.Additive);
        WorldManager.UIManager.GoToGame();

        // A delayed call, since the house is switched off before the second is over.
        CallAfter(EventSteps.PlayLockSeconds, () => canClick = true);
    }
}
