/*
 * Runs a popup through one life: creation dresses it and keeps it invisible, Show brings in the
 * blocker and the opening animation, and Hide plays the closing one and then calls the waiting
 * completions. OnPreShown and OnPreHidden are raised before the animations, OnShown and OnHidden
 * after them. The hiding state is never reset, so a popup that has been hidden is not meant to be
 * shown again. Subclasses hook in through the virtual methods and should call the base ones, which
 * keep the state and raise the events.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.UI.Popups;

/// <summary>The root of a stacked popup: its click blocker, its opening and closing, and the events that tell of them.</summary>
public class Popup : SceneComponent
{
    private const float BlockerFadeSeconds = 0.2f;
    private const float HideSeconds = 0.3f;

    private Color? ownBlockerColor;
    private Tween? showTween;
    /// <summary>
    /// Gathers the completions of Hide calls until the popup has gone.
    /// </summary>
    private Action? afterHide;
    private bool hidden;

    public enum PresetSize { Custom, Small, Medium, Large }

    /// <summary>By default the frame on the popup's own object, if it has one.</summary>
    [Authored] public PopupTemplate? popupTemplate { get; private set; }

    [Authored] public PresetSize presetSize { get; init; }

    [Authored]
    public PopupHandler.OnDuplicateBehaviour onDuplicateBehaviour { get; init; } =
        PopupHandler.OnDuplicateBehaviour.HideDuplicate;

    [Authored] public bool autoHide { get; init; }
    [Authored] public float autoHideTime { get; init; } = 5;
    [Authored] public List<SceneObject> content { get; init; } = [];

    /// <summary>Whether creation writes the title, from <see cref="localizationTerm"/> or <see cref="titleText"/>.</summary>
    [Authored] public bool autoTitleSet { get; init; } = true;

    [Authored] public UiText? title { get; init; }
    [Authored] public string titleText { get; init; } = "";
    [Authored, Term] public string localizationTerm { get; init; } = "";

    /// <summary>Whether the frame's close button stands in for a missing <see cref="hideButton"/>.</summary>
    [Authored] public bool useTemplateButtons { get; init; } = true;

    [Authored] public UiButton? hideButton { get; set; }
    [Authored] public bool useClickBlocker { get; init; } = true;

    [Authored]
    public Color clickBlockerColor
    {
        // A colour set on the popup wins over the template's shade. The last resort is black at
        // 200 of 255, about 78% opaque.
        get => ownBlockerColor ?? popupTemplate.IfExists()?.shade ?? Color.FromBytes(0, 0, 0, 200);
        set => ownBlockerColor = value;
    }

    [Authored] public bool doShowAnimation { get; set; } = true;
    [Authored] public bool doHideAnimation { get; set; } = true;

    public event PopupHandler.PopupEvent? OnPreShown;
    public event PopupHandler.PopupEvent? OnShown;
    public event PopupHandler.PopupEvent? OnPreHidden;
    public event PopupHandler.PopupEvent? OnHidden;

    public string Id { get; private set; } = "";
    public bool IsOnFocus { get; private set; }
    public bool Interactable { get; private set; }
    public bool IsShowing { get; private set; }
    public bool IsHiding { get; private set; }
    public PopupHandler.OnDuplicateBehaviour OnDuplicateBehaviour => onDuplicateBehaviour;
    public UiRect RectTransform => RequireComponent<UiRect>();
    public Animator? Animator => GetComponent<Animator>();
    public UiImage? ClickBlocker { get; private set; }

    /// <summary>Higher for a popup that was opened later.</summary>
    internal int StackedAs { get; set; }

    /// <summary>
    /// Found or added on first use and then kept; it is looked up again only if the group no longer
    /// exists.
    /// </summary>
    protected UiGroup canvasGroup => field = field.IfExists() ?? GetComponent<UiGroup>() ?? Owner.AddComponent<UiGroup>();

    public UiText? TitleLabel => title.IfExists() ?? popupTemplate.IfExists()?.BannerTitleComponent;

    protected override void OnCreated()
    {
        // Must come first, since it may supply the hide button that is wired up below.
        WearTemplate();

        // What cannot be seen yet must not be pressed.
        (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (0, false);
        if (!hideButton.Exists())
            return;

        // Stays off until OnFinishShowAnimAction, so the popup cannot be closed by its button
        // while it is still opening.
        hideButton.Interactable = false;
        hideButton.OnClick.Add(Close);
    }

    /// <summary>
    /// The blocker is a sibling of the popup, not a child, so it would outlive the popup if it were
    /// not destroyed here.
    /// </summary>
    protected override void OnDestroyed() => ClickBlocker.IfExists()?.Owner.Destroy();

    public virtual void Show()
    {
        IsShowing = true;
        // Made before OnPreShown, so handlers already find it. It starts transparent and is faded
        // in below.
        if (useClickBlocker && !ClickBlocker.Exists())
            ClickBlocker = PopupBlocker.Behind(this);
        OnPreShown?.Invoke(this);
        (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (1, true);
        FadeBlocker(clickBlockerColor);
        AudioHandler.Instance.PlayCenterMenuOpenSound();
        // An inactive popup skips the animation and finishes at once, so OnShown still follows.
        if (doShowAnimation && Owner.ActiveInHierarchy)
            Run(AnimateShow(OnFinishShowAnimAction));
        else
            OnFinishShowAnimAction();
        // The time counts from here and so includes the opening animation. If the popup has been
        // hidden by then, the late Hide changes nothing.
        if (autoHide)
            Run(AutoHide());
    }

    /// <summary>Hides once, however often it is asked; every completion is called when the popup has gone.</summary>
    public virtual void Hide(Action? onComplete = null)
    {
        // Hide(a) starts the animation, Hide(b) during it only adds b, and both are called at the
        // end. A later Hide(c) calls c at once and stops at the check below, because IsHiding
        // stays true.
        afterHide += onComplete;
        if (hidden)
            CallCompletions();
        if (IsHiding)
            return;

        (IsHiding, IsShowing) = (true, false);
        // Otherwise the opening spring would go on scaling the popup against the closing tween.
        showTween?.Cancel();
        OnPreHidden?.Invoke(this);
        AudioHandler.Instance.PlayCenterMenuCloseSound();
        hideButton.IfExists()?.Interactable = false;
        canvasGroup.BlocksPointer = false;
        FadeBlocker(clickBlockerColor.WithAlpha(0));
        if (doHideAnimation && Owner.ActiveInHierarchy)
            Run(AnimateHide(FinishHide));
        else
            FinishHide();
    }

    public virtual void OnFocus()
    {
        IsOnFocus = true;
        popupTemplate.IfExists()?.ShowFrame(true);
    }

    public virtual void OnUnfocus()
    {
        IsOnFocus = false;
        popupTemplate.IfExists()?.ShowFrame(false);
    }

    public virtual void SetInteractable(bool interactable) => Interactable = canvasGroup.Interactable = interactable;

    public void SetId(string id) => Id = id;

    public void SetTitle(string text) => TitleLabel.IfExists()?.Text = text;

    public void SetSize(PresetSize size)
    {
        if (!popupTemplate.Exists() || size == PresetSize.Custom)
            return;

        // Custom has returned above, so the last arm stands for Large. Medium makes both the frame
        // and the popup 872 by 1040.
        var height = size switch { PresetSize.Small => 615, PresetSize.Medium => 1040, _ => 1340 };
        popupTemplate.RectTransform.Size = RectTransform.Size = new Vector2(872, height);
    }

    /// <summary>
    /// An override must see that onComplete is called, or the popup stays in IsShowing with its
    /// hide button off and OnShown is never raised.
    /// </summary>
    protected virtual IEnumerator<Wait> AnimateShow(Action? onComplete)
    {
        Tween.Alpha(canvasGroup, 1, 0.15f).From(0).Eased(Ease.InSine);
        // Overshoots to 1.1, dips to 0.95 and settles at 1, in 0.4 seconds altogether. Each step
        // starts the next, and showTween holds the running one so that Hide can cancel it.
        Spring(1.1f, 0.2f, Ease.OutSine, () => Spring(0.95f, 0.1f, Ease.OutSine, () => Spring(1, 0.1f, Ease.InSine, onComplete)));
        yield return Wait.NextFrame;
    }

    protected virtual void OnFinishShowAnimAction()
    {
        IsOnFocus = true;
        // If a hide has already begun, for instance from an OnPreShown handler, the button stays
        // off.
        hideButton.IfExists()?.Interactable = !IsHiding;
        IsShowing = false;
        OnShown?.Invoke(this);
    }

    /// <summary>
    /// An override must see that onComplete is called, or the hide never finishes and the
    /// completions keep waiting.
    /// </summary>
    protected virtual IEnumerator<Wait> AnimateHide(Action? onComplete)
    {
        Tween.Alpha(canvasGroup, 0, HideSeconds).Eased(Ease.InSine);
        Tween.Scale(this, 0.5f, HideSeconds).Eased(Ease.InSine).OnComplete(onComplete);
        yield return Wait.NextFrame;
    }

    protected virtual void OnFinishHideAction() => OnHidden?.Invoke(this);

    private void WearTemplate()
    {
        popupTemplate = popupTemplate.IfExists() ?? GetComponent<PopupTemplate>();
        popupTemplate.IfExists()?.SetContent(content);
        SetSize(presetSize);
        // The popup's own hide button wins; the frame's is taken only when there is none and the
        // frame shows one.
        if (useTemplateButtons && popupTemplate.Exists() && popupTemplate.showCloseBtn)
            hideButton = hideButton.IfExists() ?? popupTemplate.closeBtn.IfExists()?.Button;
        // The term wins over titleText. With neither, the label keeps what it was authored with.
        if (autoTitleSet && localizationTerm.Length > 0)
            TitleLabel.IfExists()?.Term = localizationTerm;
        else if (autoTitleSet && titleText.Length > 0)
            SetTitle(titleText);
    }

    private void Close() => Hide();

    private void Spring(float scale, float seconds, Ease ease, Action? then) =>
        showTween = Tween.Scale(this, scale, seconds).Eased(ease).OnComplete(then);

    private void FadeBlocker(Color to)
    {
        if (ClickBlocker.Exists())
            Tween.Color(ClickBlocker, to, BlockerFadeSeconds);
    }

    private IEnumerator<Wait> AutoHide()
    {
        yield return Yielders.Get(autoHideTime);
        Hide();
    }

    private void FinishHide()
    {
        // Set before the handlers run, so a Hide called from one of them still gets its completion
        // called.
        hidden = true;
        OnFinishHideAction();
        CallCompletions();
    }

    /// <summary>
    /// Empties the field before calling, so a completion that calls Hide again does not run the
    /// earlier ones a second time.
    /// </summary>
    private void CallCompletions()
    {
        (var completions, afterHide) = (afterHide, null);
        completions?.Invoke();
    }
}
