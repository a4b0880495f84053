/*
 * Pays out the link reward and the chest reward through the backend, each guarded by its own flag.
 * A press checks the event result and the flag, raises the flag and sends the claim; the answer
 * passes through Acknowledge, which settles the flag. Success then updates the coins and the
 * complete page, while failure leaves the reward open to another press.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Effects;

namespace Kestrelby.Game.LiveOps.Events.FullScreen;

// The two rewards of the view: one for visiting the event's link, and the chest at the end of its track.
public partial class EventHandler
{
    /// <summary>
    /// A successful claim does not change eventResult here, so these flags also block further
    /// presses after the payout.
    /// </summary>
    private bool claimedURL;
    private bool claimedChest;

    public void ClickedVisit()
    {
        // The link opens on each press, whether or not a reward is still due.
        Links.Open(linkURL);
        if (eventResult is not { EventLinkRewardClaimed: false } details || claimedURL)
            return;

        // Set ahead of the answer, so that a second press cannot pay twice.
        claimedURL = true;
        Backend.ClaimEventLinkReward(details.Id, (claimed, _) =>
        {
            claimedURL = Acknowledge(claimed);
            if (!claimed)
                return;

            AddCoinVisual.instance.IfExists()?.AddCoins(details.TargetLinkReward);
            GameHandler.Instance.AddCoins(details.TargetLinkReward, addTime: 1, EventSteps.CountUpDelay);
            completeView.SetURLCoinsActive(false);
        });
    }

    public void ClickedClaim()
    {
        if (eventResult is not { EventRewardClaimed: false } details || claimedChest)
            return;

        claimedChest = true;
        Backend.ClaimEventReward(details.Id, (claimed, _) =>
        {
            claimedChest = Acknowledge(claimed);
            if (!claimed)
                return;

            ChestHandler.ShowCoins(details.CompleteReward);
            // Ends the jumping chest and the pointing hand when their loops next check it.
            shouldAnimate = false;
            completeView.HideClaimButton();
        });
    }

    /// <summary>
    /// Returns its argument so that the caller can store it as the new flag: false lets the player
    /// try again.
    /// </summary>
    private static bool Acknowledge(bool claimed)
    {
        HideLoading();
        if (claimed)
        {
            AudioHandler.Instance.PlayRewardSound();
            CurrencyManager.Sync(null, updateUI: true);
        }

        return claimed;
    }
}
