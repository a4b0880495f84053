/*
 * Darkens the screen behind a chosen job, remembers the job's category and closes again on the way
 * back to the wheel. Other code finds the open overlay through Instance, which is set on creation
 * and cleared when closing begins.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.LiveOps.PrizeWheel.JobCards;

/// <summary>The overlay of a chosen job.</summary>
public sealed class JobSpinnerSelectedJobOverlay : SceneComponent
{
    private const float FadeSeconds = 0.25f;

    [Authored] public required Animator Content { get; init; }
    [Authored] public required UiImage Overlay { get; init; }
    [Authored] public required FlatCollider EarnMoreButton { get; init; }
    [Authored] public required SceneObject EarnMoreEarned { get; init; }
    [Authored] public required SceneObject EarnMoreTick { get; init; }

    public static JobSpinnerSelectedJobOverlay? Instance { get; private set; }

    public long CategoryId { get; private set; }

    protected override void OnCreated() => Instance = this;

    public void SetCategory(long categoryId)
    {
        CategoryId = categoryId;
        // Starts from transparent whatever the image's present alpha, so the darkening is seen in
        // full.
        Tween.Alpha(Overlay, 0.6f, FadeSeconds).From(0);
    }

    public void GrantRespin() => backToWheel();

    public void backToWheel()
    {
        // Cleared before the fade, so the overlay counts as closed while it is still disappearing.
        // The collider, if there is one, is switched off for the same reason.
        Instance = null;
        Tween.Alpha(Overlay, 0, FadeSeconds);
        Overlay.GetComponent<RectCollider>()?.Enabled = false;
        Content.SetBool("close", true);
    }

    // Jobs have no videos or boosters behind them, so these four buttons lead nowhere.
    public void WatchToSpin() { }

    public void UseSpinAgainBooster() { }

    public void Buy5050() { }

    public void VideoEarnMore() { }

    public void VideoEarnMoreEarned()
    {
        // Switching off the collider keeps the button from being pressed again once the reward is
        // marked as earned.
        EarnMoreButton.Enabled = false;
        EarnMoreEarned.SetActive(true);
        EarnMoreTick.SetActive(true);
    }
}
