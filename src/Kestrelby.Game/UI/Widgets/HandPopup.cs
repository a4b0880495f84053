/*
 * Shows a hand over a target until it is tapped, completed or hidden. ShowHand creates it from a
 * template, stores its target and callback, and starts Appear, which fades it in after the delay.
 * While active it moves to its target after each frame. OnClick ends it and runs the callback, and
 * Hide destroys it.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.UI.Widgets;

/// <summary>The pointing hand of the tutorials, which waits over a target to be tapped.</summary>
public sealed class HandPopup : SceneComponent
{
    private const string TemplateName = "Prefabs/Popups/HandPopup";
    private const float FadeSeconds = 0.2f;

    private SceneObject? targetTransform;
    private Action? onClick;
    private float showDelay;
    private bool active;

    private UiGroup cg => RequireComponent<UiGroup>();

    private Animator animator => RequireComponent<Animator>();

    public static HandPopup ShowHand(SceneObject? target, Action? onClick, float showDelay)
    {
        var hand = Template.BuiltIn(TemplateName).Instantiate<HandPopup>(PopupHandler.Instance.Owner);
        (hand.targetTransform, hand.onClick, hand.showDelay) = (target, onClick, showDelay);
        hand.Show();
        return hand;
    }

    /// <summary>
    /// Looks through the stage instead of keeping a list, so a hand still waiting out its delay
    /// counts too.
    /// </summary>
    public static bool AnyHandPopupsActive() => Stage.FindComponent<HandPopup>() is not null;

    public static void EnsureAllHandsAreCompleted() => Stage.FindComponents<HandPopup>().ForEach(hand => hand.EnsureComplete());

    public bool IsActive() => active;

    /// <summary>Its target may still be sliding into place, as a HUD button does.</summary>
    protected override void OnAfterFrame()
    {
        if (active)
            Place();
    }

    public void EnsureComplete() => OnClick();

    public void Show()
    {
        Place();
        // Taps count from here on, before Appear has faded the hand in.
        SetLive(true);
        Run(Appear());
    }

    public void Place()
    {
        // Without a target the hand stays where it is.
        if (targetTransform.Exists())
            Owner.Position = targetTransform.Position.WithZ(0);
    }

    public void OnClick()
    {
        if (!active)
            return;

        // No longer active from here, or a callback that completes all hands would call itself.
        SetLive(false);
        onClick?.Invoke();
        Hide();
    }

    /// <summary>
    /// Called directly, it removes the hand without running the callback.
    /// </summary>
    public void Hide()
    {
        // OnClick runs the callback first, and that may already have destroyed the hand.
        if (!this.Exists())
            return;

        animator.SetTrigger("Hide");
        SetLive(false);
        targetTransform = null;
        Owner.Destroy();
    }

    private void SetLive(bool live) => active = cg.Interactable = cg.BlocksPointer = live;

    private IEnumerator<Wait> Appear()
    {
        yield return Yielders.Get(showDelay);
        // The hand may have been tapped or hidden during the delay, and must not fade in after
        // that.
        if (!active)
            yield break;

        Place();
        Tween.Alpha(cg, 1, FadeSeconds);
        animator.SetTrigger("Show");
    }
}
