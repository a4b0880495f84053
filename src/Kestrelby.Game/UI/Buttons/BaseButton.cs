/*
 * Drives a button's look, visibility and pointer feedback. OnCreated records the resting scale and
 * applies the authored icon and text, which go to the template's components or to the button's
 * own, depending on useTemplateComponents. Show and Hide switch the object on and off, with an
 * optional pop, while the pointer methods pulse the scale, play sounds and invoke the listener
 * lists inherited from PointerRelay. Both kinds of animation return to initScale, so it must be
 * read before either has run. Code that may reach the button before its creation should go through
 * SetEnabled, which runs the setup first.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Audio;

namespace Kestrelby.Game.UI.Buttons;

/// <summary>The standard button: a label, an icon and a face, with the usual press, hover and click sounds.</summary>
public class BaseButton : PointerRelay
{
    private const float PopSeconds = 1;

    private Vector3 initScale = Vector3.One;
    /// <summary>
    /// The running half of a press or hover pulse, kept so that the next pulse can cancel it.
    /// </summary>
    private Tween? scalingTween;
    /// <summary>
    /// The running Show or Hide animation, kept so that the opposite call can cancel it.
    /// </summary>
    private Tween? popTween;
    private bool runAwake;

    [Authored] public string text { get; init; } = "";
    [Authored, Term] public string localizationTerm { get; init; } = "";
    [Authored] public Sprite? icon { get; init; }
    [Authored] public ButtonTemplate? buttonTemplate { get; init; }
    [Authored] public bool useTemplateComponents { get; init; } = true;
    [Authored] public UiImage? img { get; init; }
    [Authored] public UiText? txt { get; init; }
    [Authored] public UiImage? faceImg { get; init; }
    [Authored] public bool useStandardClickSounds { get; set; } = true;
    [Authored] public bool useTemplateSounds { get; init; }
    [Authored] public AudioClip? clickSound { get; set; }
    [Authored] public bool doHoverAnim { get; set; } = true;
    [Authored] public bool doClickAnim { get; set; } = true;
    [Authored] public bool doOnAwakeAnim { get; init; }
    [Authored] public bool doOnEnableAnim { get; set; }
    [Authored] public bool doOnDisableAnim { get; set; }

    public ButtonTemplate? ButtonTemplate => buttonTemplate.IfExists();
    public UiRect RectTransform => RequireComponent<UiRect>();
    /// <summary>
    /// Null when the chosen source has no such component; the Text setter then does nothing and its
    /// getter gives an empty string.
    /// </summary>
    public UiText? TextComponent => useTemplateComponents ? buttonTemplate.IfExists()?.TextComponent : txt;
    public UiImage? IconImageComponent => useTemplateComponents ? buttonTemplate.IfExists()?.ImageComponent : img;
    public UiImage? FaceImageComponent => useTemplateComponents ? buttonTemplate.IfExists()?.FaceImageComponent : faceImg;

    /// <summary>Whether the button's own object is switched on.</summary>
    public new bool Enabled => Owner.ActiveSelf;

    public bool Interactable { get => Button.Interactable; set => Button.Interactable = value; }

    public string Text
    {
        get => TextComponent.IfExists()?.Text ?? "";
        set
        {
            TextComponent.IfExists()?.Text = value;
            // An empty or null text also switches the label's object off, and a later text
            // switches it on again.
            TextComponent.IfExists()?.Owner.SetActive(!string.IsNullOrEmpty(value));
        }
    }

    public Sprite? Icon
    {
        get => IconImageComponent.IfExists()?.Sprite;
        set
        {
            IconImageComponent.IfExists()?.Sprite = value;
            IconImageComponent.IfExists()?.Owner.SetActive(value is not null);
        }
    }

    protected override void OnCreated()
    {
        // SetEnabled may have run this already. A second pass could read initScale in the middle
        // of an animation and would overwrite a text or icon set since.
        if (runAwake)
            return;

        runAwake = true;
        initScale = Owner.LocalScale;
        ShowAuthoredLook();
        // The template's sound wins where there is one; otherwise the authored clip stays.
        if (useTemplateSounds)
            clickSound = buttonTemplate.IfExists()?.ClickSound ?? clickSound;
        // The object is normally active by now, so without allowRedo Show would return at once and
        // nothing would animate.
        if (doOnAwakeAnim)
            Show(allowRedo: true);
    }

    public void AddListener(ListenerType type, Action action)
    {
        if (type == ListenerType.OnClick)
            Button.OnClick.Add(action);
    }

    public void RemoveListeners(ListenerType type)
    {
        // Empties the whole list, including listeners that other code has added.
        if (type == ListenerType.OnClick)
            Button.OnClick.Clear();
    }

    public void SetEnabled(bool enabled, bool allowRedo = false)
    {
        // An object that starts switched off may not have been set up yet, and Show would then
        // scale it to the default of one instead of its authored size.
        if (!runAwake)
            OnCreated();
        if (enabled)
            Show(allowRedo);
        else
            Hide(allowRedo);
    }

    public virtual void Show(bool allowRedo = false)
    {
        if (Enabled && !allowRedo)
            return;

        // A Hide still under way would otherwise go on shrinking the button and switch it off at
        // its end.
        popTween?.Cancel();
        Owner.SetActive(true);
        if (doOnEnableAnim)
            popTween = Tween.Scale(this, initScale, PopSeconds).From(Vector3.Zero).Eased(Ease.OutElastic);
        else
            Owner.LocalScale = initScale;
    }

    public virtual void Hide(bool allowRedo = false)
    {
        if (!Enabled && !allowRedo)
            return;

        popTween?.Cancel();
        // The object is switched off only when the animation completes, so Enabled stays true for
        // that second.
        if (doOnDisableAnim)
            popTween = Tween.Scale(this, 0, PopSeconds).Eased(Ease.OutElastic).OnComplete(() => Owner.SetActive(false));
        else
            Owner.SetActive(false);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!Button.IsInteractable)
            return;

        Pulse(doClickAnim, scale: 0.9f, outSeconds: 0.1f, backSeconds: 0.1f);
        if (clickSound is not null || useStandardClickSounds)
            AudioHandler.Instance.PlayButtonPressSound();
        OnClickDown.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // A release counts only while the pointer is over the button, so a player can slide off to
        // call a press back.
        if (!Button.IsInteractable || !mouseover)
            return;

        if (useStandardClickSounds)
            AudioHandler.Instance.PlayButtonReleaseSound();
        OnClickUp.Invoke();
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (!Button.IsInteractable)
            return;

        Pulse(doHoverAnim, scale: 1.1f, outSeconds: 0.2f, backSeconds: 0.3f);
        // OnPointerUp relies on this flag to accept the release.
        mouseover = true;
        OnClickEnter.Invoke();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        if (!Button.IsInteractable)
            return;

        mouseover = false;
        OnClickExit.Invoke();
    }

    private void ShowAuthoredLook()
    {
        if (icon is not null)
            Icon = icon;
        // A localisation term takes precedence over the plain text; with neither, the label keeps
        // what it shows.
        if (localizationTerm.Length > 0)
        {
            Text = Terms.Get(localizationTerm);
            TextComponent.IfExists()?.Term = localizationTerm;
        }
        else if (text.Length > 0)
            Text = text;
    }

    private void Pulse(bool wanted, float scale, float outSeconds, float backSeconds)
    {
        // A press or hover stops the last one even when it has no animation of its own.
        scalingTween?.Cancel();
        if (!wanted)
            return;

        // Sizes are taken from initScale and not from the current scale, so interrupted pulses
        // don't add up. With a resting scale of 1, a press goes to 0.9 in 0.1 s and back to 1 in
        // another 0.1 s. The second half replaces scalingTween, so that either half can be
        // cancelled.
        scalingTween = Tween.Scale(this, initScale * scale, outSeconds)
            .OnComplete(() => scalingTween = Tween.Scale(this, initScale, backSeconds));
    }
}
