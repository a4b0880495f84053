/*
 * Draws progress towards the extra-word reward, or, when coins are waiting, an animated full bar
 * that can be claimed. UpdateVisuals sets the state and may start FillUp; ClaimReward stops that
 * and runs Claim, which shows the coins, clears the reward here and in the handler, and closes the
 * box.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.UI.Effects;
using Kestrelby.Game.UI.Popups.Panels;

namespace Kestrelby.Game.Puzzle.ExtraWords;

/// <summary>Shows the extra-word bar, and hands over the reward that the server has already paid for a full one.</summary>
public sealed class ExtraWord : ExtraWordBar
{
    private const int CoinWaves = 8;
    private const float FillDelaySeconds = 0.5f;
    private const float ClaimSeconds = 1;

    private int progressWords;
    private int reward;
    private bool canClaim;
    private bool claiming;

    [Authored] public required SceneObject backButton { get; init; }
    [Authored] public required ClosePopup extraWordBox { get; init; }
    [Authored] public required Animator claimCoin { get; init; }

    protected override void OnFirstFrame() =>
        UpdateVisuals(Handler()?.progressWords ?? 0, Handler()?.maxWords ?? maxWords, Handler()?.reward ?? 0);

    /// <summary>
    /// Any positive coin amount makes the bar claimable: the back button is hidden, and count and
    /// fill start at 0 for FillUp to raise. The fields are set first because ShowCount and ShowFill
    /// read maxWords.
    /// </summary>
    public void UpdateVisuals(int progress, int maximum, int coins)
    {
        (progressWords, maxWords, reward, canClaim) = (progress, maximum, coins, coins > 0);
        claimCoin.SetTrigger("Idle");
        Tween.Cancel(barText);
        // The pulse from FillUp stretches the text to as much as 1.1, so its scale is put back.
        barText.Owner.LocalScale = Vector3.One;
        backButton.SetActive(!canClaim);
        ShowCount(canClaim ? 0 : progress);
        ShowFill(canClaim ? 0 : progress);
        if (canClaim)
            Run(FillUp());
    }

    public void ClaimReward()
    {
        if (!canClaim || claiming || reward == 0)
            return;

        (claiming, canClaim) = (true, false);
        // Otherwise a FillUp still under way could trigger "Active" after the claim's "Click".
        StopAllTasks();
        Run(Claim());
    }

    private IEnumerator<Wait> FillUp()
    {
        yield return Yielders.Get(FillDelaySeconds);
        Tween.Value(this, 0, maxWords, 1, ShowFill);
        // The fill runs to maxWords while the count runs to progressWords; waiting on the count
        // holds the pulse back until it ends.
        yield return Tween.Value(this, 0, progressWords, 1, ShowCount);
        Tween.ScaleX(barText, 1.1f, 0.5f).PingPong();
        claimCoin.SetTrigger("Active");
    }

    private IEnumerator<Wait> Claim()
    {
        claimCoin.SetTrigger("Click");
        AudioHandler.Instance.PlayRewardSound();
        Tween.Cancel(barText);
        AddCoinVisual.instance.IfExists()?.AddCoins(reward, CoinWaves, null);
        PuzzleUIHandler.Instance.IfExists()?.AddCoins(reward, 1, 1.2f);
        yield return Yielders.Get(ClaimSeconds);
        claimCoin.SetTrigger("Idle");
        progressWords = reward = 0;
        // The handler outlives this claim's values, and OnFirstFrame reads them, so a reward left
        // there would be offered again.
        if (Handler() is { } handler)
            handler.progressWords = handler.reward = 0;
        extraWordBox.PlayLetterBoxClosed();
        extraWordBox.Close();
    }
}
