/*
 * Runs the loading overlay: its progress bar, its fades and its five animation triggers. The
 * static Show loads the scene, and the component in it registers itself as the instance and
 * outlives scene changes until Hide. Each play method stores a callback before it sets its
 * trigger, and the matching Done method invokes that callback when the animation ends. The
 * covering animations switch pointer input off, and PlayThirdAnimation switches it on again.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.House.Objects;

namespace Kestrelby.Game.Foundation.Overlays;

/// <summary>The animated cover of "LoadingScene", whose animations report their ends through callbacks.</summary>
public sealed class LoadingHandler : SceneComponent, ICheckable
{
    private const float FadeSeconds = 0.2f;

    private Action? afterFirstAnim;
    private Action? afterSecondAnim;
    private Action? afterThirdAnim;
    private Action? afterFirstSecondAnim;
    private Action? afterCancelAnim;
    /// <summary>
    /// Negative until the first progress report, which is how SetProgress knows that it must fade
    /// the overlay in.
    /// </summary>
    private float val = -1;

    public static LoadingHandler? instance { get; private set; }

    [Authored] public required Animator animator { get; init; }
    [Authored] public required UiText progressText { get; init; }
    [Authored] public required SceneObject fillBar { get; init; }
    [Authored] public required AlphaScript alphaScript { get; init; }

    protected override void OnCreated()
    {
        // Stops before the fields are touched, so that a second copy cannot replace the instance
        // in use.
        if (this.DiscardIfSecond(instance))
            return;

        instance = this;
        Owner.KeepAcrossScenes();
    }

    public static void Show() => Stage.Load(StringRepo.Scenes.Loading, LoadMode.Additive);

    public static void EnableRaycasters(bool enable)
    {
        // Reaches only the canvases found at the moment of the call; one created later keeps its
        // own setting.
        foreach (var canvas in Stage.FindComponents<Canvas>())
            canvas.ReceivesPointer = enable;
    }

    /// <summary>Does nothing: an overlay that exists is showing already.</summary>
    public void Show(bool first, bool second, bool third)
    {
    }

    public void Hide()
    {
        // The object is kept across scenes, so it is destroyed explicitly as well as having its
        // scene unloaded.
        Owner.Destroy();
        if (Stage.FindScene(StringRepo.Scenes.Loading) is { } scene)
            Stage.Unload(scene);
    }

    public void SetProgress(float value, bool done)
    {
        if (val < 0)
            alphaScript.Animate(0, 1, FadeSeconds);
        if (done)
            alphaScript.Animate(1, 0, FadeSeconds);
        val = value;
        // The bar grows along Y, and the percentage is cut, not rounded: 0.456 gives a scale of
        // 0.456 and the text "45%".
        fillBar.LocalScale = fillBar.LocalScale with { Y = value };
        progressText.Text = $"{(int)(value * 100)}%";
    }

    public void PlayFirstAnimation(Action? onComplete = null)
    {
        // Replaces the callback of an earlier call, even with null, and must be set before the
        // trigger so that the end of the animation finds it.
        afterFirstAnim = onComplete;
        animator.SetTrigger("Start");
    }

    public void PlaySecondAnimation(Action? onComplete = null)
    {
        afterSecondAnim = onComplete;
        EnableRaycasters(false);
        animator.SetTrigger("Cover");
    }

    public void PlayThirdAnimation(Action? onComplete = null)
    {
        afterThirdAnim = onComplete;
        EnableRaycasters(true);
        animator.SetTrigger("End");
    }

    public void PlayFirstAndSecondAnimation(Action? onComplete = null)
    {
        afterFirstSecondAnim = onComplete;
        EnableRaycasters(false);
        animator.SetTrigger("FirstAndSecond");
    }

    public void CancelAnimation(Action? onComplete = null)
    {
        afterCancelAnim = onComplete;
        animator.SetTrigger("Cancel");
    }

    public void FirstAnimDone() => afterFirstAnim?.Invoke();

    public void SecondAnimDone() => afterSecondAnim?.Invoke();

    public void ThirdAnimDone() => afterThirdAnim?.Invoke();

    public void FirstAndSecondAnimDone() => afterFirstSecondAnim?.Invoke();

    public void CancelAnimDone() => afterCancelAnim?.Invoke();

    /// <summary>
    /// These names must match the triggers set above, so change both together.
    /// </summary>
    public IEnumerable<string> Check() => animator.CheckTriggers("Start", "Cover", "End", "FirstAndSecond", "Cancel");
}
