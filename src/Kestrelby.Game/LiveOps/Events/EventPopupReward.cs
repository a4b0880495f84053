/*
 * Draws one reward card in either of two roles. SetRewardItem fills it as a milestone and keeps
 * the item and level that Completed compares, while SetClaimReward fills it as the closing reward
 * straight from the event result. Enabling the card starts the picture load from the stored item,
 * so a milestone's item has to be set before that.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Events;

namespace Kestrelby.Game.LiveOps.Events;

/// <summary>One card on an event's track: a milestone, or the closing reward with its claim button.</summary>
public sealed class EventPopupReward : SceneComponent
{
    private EventRewardItem eri;
    private long currentLevel;

    [Authored] public required UiText NameText { get; init; }
    [Authored] public SceneObject? CompletedText { get; init; }
    [Authored] public SceneObject? Checkmark { get; init; }
    [Authored] public SceneObject? Symbol { get; init; }
    [Authored] public UiText? SymbolText { get; init; }
    [Authored] public SceneObject? IconLoadingImage { get; init; }
    [Authored] public required UiImage IconImage { get; init; }
    [Authored] public UiButton? ClaimButton { get; init; }
    [Authored] public SceneObject? claimText { get; init; }
    [Authored] public SceneObject? claimedText { get; init; }
    [Authored] public Animator? ClaimHand { get; init; }

    /// <summary>
    /// Reaching the level counts: a milestone at 10 is complete at level 10, which agrees with how
    /// EventTrack counts those reached.
    /// </summary>
    public bool Completed => currentLevel >= eri.RewardAtLevel;

    protected override void OnEnabled()
    {
        // A card without a loading image fetches no picture and keeps the one it has.
        if (!IconLoadingImage.Exists())
            return;

        Run(WwwManager.Instance.GetSpriteFromURL(eri.ImageUrl, picture =>
        {
            IconImage.Sprite = picture;
            IconImage.Owner.SetActive(true);
            IconLoadingImage.SetActive(false);
        }));
    }

    public void SetRewardItem(EventRewardItem eri, long currentLevel)
    {
        (this.eri, this.currentLevel) = (eri, currentLevel);
        CompletedText.IfExists()?.SetActive(Completed);
        Checkmark.IfExists()?.SetActive(Completed);
        NameText.Owner.SetActive(!Completed);
        NameText.Text = eri.Name;
        Symbol.IfExists()?.SetActive(!Completed);
        SymbolText.IfExists()?.Text = $"{eri.RewardAtLevel}";
    }

    public void SetClaimReward(EventResult er, bool claimedOveride)
    {
        // The override shows the reward as claimed even while the event result still says
        // otherwise.
        var claimed = claimedOveride || er.EventRewardClaimed;
        // An unfinished event therefore shows the claim text on a button that cannot be pressed,
        // and the hand stays away.
        var canClaim = !claimed && er.EventCompleted;
        ClaimButton.IfExists()?.Interactable = canClaim;
        claimText.IfExists()?.SetActive(!claimed);
        claimedText.IfExists()?.SetActive(claimed);
        if (canClaim)
            ClaimHand.IfExists()?.SetTrigger("Show");
        NameText.Text = $"{er.CompleteReward} {MetaGameManager.GetI2Term("Coins")}";
    }

    public void LockClaim()
    {
        ClaimHand.IfExists()?.SetTrigger("Hide");
        ClaimButton.IfExists()?.Interactable = false;
    }
}
