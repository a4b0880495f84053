/*
 * Gives the event screen one set of setters for pages with different parts: a part that a page
 * lacks is skipped, so the caller need not know the layout. SetProgress animates from the last
 * value it was given. JiggleChest and PointAtChest are coroutines that repeat until the caller's
 * delegate returns false, which they test between rounds.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.LiveOps.Events.FullScreen;

/// <summary>The layout of one page of the full-screen event view; a page leaves out what it does not show.</summary>
public sealed class EventView : SceneComponent
{
    private const float ProgressSeconds = 1;
    // Whole seconds between the chest's jumps, the last left out.
    private const int FewestSecondsBetweenJumps = 5;
    private const int MostSecondsBetweenJumps = 7;

    /// <summary>
    /// The fraction last asked for, where the next animation starts; 0 makes the first one fill
    /// from empty.
    /// </summary>
    private float oldPercent;

    [Authored] public UiText? timeLeftText { get; init; }
    [Authored] public List<UiImage> levelImages { get; init; } = [];
    [Authored] public List<UiImage> eventIconImages { get; init; } = [];
    [Authored] public UiText? eventHandlerText { get; init; }
    [Authored] public UiText? eventText { get; init; }
    [Authored] public UiText? progressText { get; init; }
    [Authored] public UiImage? progressIconImage { get; init; }
    [Authored] public UiText? linkText { get; init; }
    [Authored] public SceneObject? urlCoins { get; init; }
    [Authored] public SceneObject? claimCoins { get; init; }
    [Authored] public SceneObject? visitButton { get; init; }
    [Authored] public SceneObject? claimButton { get; init; }
    [Authored] public UiGroup? hand { get; init; }
    [Authored] public AudioClip? chestJumpClip { get; init; }
    [Authored] public Animator? chestAnimator { get; init; }
    [Authored] public UiRect? barMask { get; init; }
    [Authored] public float progressMaxWidth { get; init; } = 939;

    public void SetProgress(float fraction)
    {
        // Going from 0.2 to 0.5 counts from 20% to 50% and, at the default width, widens the mask
        // from 187.8 to 469.5. The cast drops decimals, so 0.999 still reads 99%.
        Tween.Value(this, oldPercent, fraction, ProgressSeconds, shown =>
        {
            progressText.IfExists()?.Text = $"{(int)(shown * 100)}%";
            barMask.IfExists()?.Width = progressMaxWidth * shown;
        });
        // Stored without waiting for the tween, so a call made halfway through starts from the
        // earlier target, not from the width on show.
        oldPercent = fraction;
    }

    public void SetTimeLeft(string text) => timeLeftText.IfExists()?.Text = text;

    public void SetEventText(string text) => eventText.IfExists()?.Text = text;

    public void SetEventHandlerText(string text) => eventHandlerText.IfExists()?.Text = text;

    public void SetLinkText(string text) => linkText.IfExists()?.Text = text;

    /// <summary>
    /// A null picture, as when none was loaded, leaves each image as it is.
    /// </summary>
    public void SetEventIconSprite(Sprite? picture) => eventIconImages.ForEach(image => image.Sprite = picture ?? image.Sprite);

    public void SetLevelSprite(Sprite? picture) => levelImages.ForEach(image => image.Sprite = picture ?? image.Sprite);

    /// <summary>
    /// Here null is handed to the image instead of keeping the old picture.
    /// </summary>
    public void SetProgressIcon(Sprite? picture) => progressIconImage.IfExists()?.Sprite = picture;

    public void SetURLCoinsActive(bool active) => urlCoins.IfExists()?.SetActive(active);

    public void SetClaimCoinsActive(bool active) => claimCoins.IfExists()?.SetActive(active);

    public void HideClaimButton()
    {
        SetClaimCoinsActive(false);
        claimButton.IfExists()?.SetActive(false);
    }

    public IEnumerator<Wait> JiggleChest(Func<bool> shouldAnimate)
    {
        // Tested once per jump, so after the delegate turns false the coroutine lingers for the
        // rest of its wait, but the chest does not jump again.
        while (shouldAnimate() && chestAnimator.Exists())
        {
            AudioHandler.Instance.PlaySimpleSound(chestJumpClip);
            chestAnimator.SetTrigger("ChestToOpen");
            // Waits 5 or 6 seconds.
            yield return Yielders.Get(Chance.Range(FewestSecondsBetweenJumps, MostSecondsBetweenJumps));
        }
    }

    // The hand that points at the chest fades in, taps it once (down and back up), fades out and rests, in seconds.
    private const float HandFadeIn = 0.25f;
    private const float HandBeforeTap = 0.1f;
    private const float HandTap = 0.5f;
    private const float HandFadeOut = 0.1f;
    private const float HandRest = 0.5f;
    private static readonly Vector3 TappedScale = new(0.5f, 0.5f, 1);

    public IEnumerator<Wait> PointAtChest(Func<bool> shouldAnimate)
    {
        if (!hand.Exists())
            yield break;

        // Clears tweens left on the hand, so that they do not mix with the loop's own.
        Tween.Cancel(hand);
        // Once begun, a round runs to its end, so stopping leaves the hand faded out. A round
        // takes 0.1 + 1 + 0.5 = 1.6 seconds.
        while (shouldAnimate())
        {
            hand.Owner.LocalScale = Vector3.One;
            Tween.Alpha(hand, 1, HandFadeIn);
            // Counted from the start of the fade-in, so the tap begins while the last 0.15 seconds
            // of the fade still run.
            yield return Yielders.Get(HandBeforeTap);
            Tween.Scale(hand, TappedScale, HandTap).PingPong(1);
            // Covers both halves of the tap, 0.5 seconds down and 0.5 back.
            yield return Yielders.Get(2 * HandTap);
            Tween.Alpha(hand, 0, HandFadeOut);
            // Includes the 0.1 seconds of fading, which leaves the hand hidden for 0.4.
            yield return Yielders.Get(HandRest);
        }
    }
}
