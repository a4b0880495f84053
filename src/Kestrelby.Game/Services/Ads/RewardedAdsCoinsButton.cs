/*
 * Handles a single click on the level-end coin offer: the button is disabled, its parts shrink
 * away and a coins video is requested. The reward does not come back here; the ad manager's
 * callbacks pass it to AdRewards.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.Services.Ads;

/// <summary>Offers coins for a video at the end of a level, once.</summary>
public sealed class RewardedAdsCoinsButton : SceneComponent
{
    private const float ShrinkSeconds = 0.2f;

    [Authored] public required SceneObject ButtonContainer { get; init; }
    [Authored] public required UiButton button { get; init; }
    [Authored] public SceneObject? interactableImage { get; init; }
    [Authored] public Animator? animator { get; init; }
    [Authored] public List<SceneObject> objectsToShrink { get; init; } = [];

    public void Clicked()
    {
        // Disabled at once, so a second click during the shrinking cannot request another video.
        button.Interactable = false;
        // Stopped before the tweens start, so the animation no longer plays while the parts
        // shrink.
        animator.IfExists()?.Enabled = false;
        // The container is shrunk along with the listed parts, so an empty list still makes the
        // button vanish.
        foreach (var part in objectsToShrink.Prepend(ButtonContainer))
            Tween.Scale(part, 0, ShrinkSeconds);
        DravikSupersonicManager.Instance.IfExists()?.ShowRewardedVideo(RewardType.coins);
    }
}
