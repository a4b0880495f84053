/*
 * Runs the button that trades a video for a spin of the wheel. A click blocks further clicks,
 * moves the puzzle UI out and asks the ad manager for a video. If one starts, the manager's
 * callbacks later show the wheel or resume the puzzle. If none starts, StartVideo resumes the
 * puzzle itself and reports videos as unavailable.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Wheel;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Services.Ads;

/// <summary>The puzzle's button that offers a spin of the prize wheel for a video.</summary>
public sealed class RewardedAdsButton : SceneComponent
{
    private bool adsAvailable;

    [Authored] public BrickSpawner? brickSpawner { get; init; }
    [Authored] public required UiButton button { get; init; }

    /// <summary>Shown while there is no video.</summary>
    [Authored] public SceneObject? interactableImage { get; init; }

    public bool AdsAvailable
    {
        get => adsAvailable;
        set
        {
            // Set first, so that whatever asks CanUse during the refresh below gets the new value.
            adsAvailable = value;
            button.Interactable = value;
            interactableImage.IfExists()?.SetActive(!value);
            GetComponent<BoosterButton>()?.RefreshInteractable();
            GetComponent<UiGroup>()?.Alpha = value ? 1 : 0;
        }
    }

    /// <summary>There is a video, and still a letter to win.</summary>
    public bool CanUse() => adsAvailable && HasUncoveredLetter();

    public void Clicked()
    {
        RaycastHandler.CAN_CLICK = false;
        StartVideo();
    }

    /// <summary>
    /// Coroutine variant of the click: it waits one frame before starting the video, and does not
    /// block clicks itself.
    /// </summary>
    public IEnumerator<Wait> idfaClicked()
    {
        yield return Wait.NextFrame;
        StartVideo();
    }

    /// <summary>
    /// False without a spawner. Otherwise one tile without a brick is enough.
    /// </summary>
    private bool HasUncoveredLetter() =>
        brickSpawner.Exists() && brickSpawner.handler.answerSpawner.activePool.Exists(tile => !tile.HasBrick);

    private static void StartVideo()
    {
        Orvo.TrackEvent("clicked_spin_wheel");
        PuzzleUIHandler.Instance.IfExists()?.MoveUIOut();
        // The comparison with true also covers a missing manager, where the result is null, so the
        // code below runs in that case too.
        if (DravikSupersonicManager.Instance.IfExists()?.ShowRewardedVideo(RewardType.wheel) == true)
            return;

        AdRewards.ResumePuzzle();
        PuzzleUIHandler.Instance.IfExists()?.RewardedVideoAvailabilityChanged(false);
    }
}
