using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Extensions;

namespace Kestrelby.Game.UI.Hud;

/// <summary>One item of a HUD, which is either in its place or pushed away by an offset.</summary>
public class HUDElement : SceneComponent
{
    private Vector3 initVisiblePos;
    private int latestSlide;

    public event Action<HUDElement, State>? OnStateChanged;

    [Authored] public Vector3 HiddenPosOffset { get; set; }
    [Authored] public float visibleAnimDuration { get; init; } = 0.3f;

    public UiGroup canvasGroup => field = field.IfExists() ?? Owner.ForceGetComponent<UiGroup>();

    /// <summary>Changes when a slide ends.</summary>
    public bool Visible { get; private set; }

    public HUDElementsGroup? Group { get; private set; }

    public UiRect RectTransform => RequireComponent<UiRect>();

    public State CurrentState => new(Visible);

    public Vector3 HiddenPos => initVisiblePos + HiddenPosOffset;

    public bool Interactable
    {
        get => canvasGroup.Interactable;
        set => canvasGroup.Interactable = value;
    }

    /// <summary>Takes the present position as the visible one.</summary>
    public void Init()
    {
        Visible = Owner.ActiveSelf;
        initVisiblePos = RectTransform.AnchoredPosition.WithZ(0);
        Group = GetComponentInParent<HUDElementsGroup>();
    }

    public void SetVisible(
        bool visible, bool showAnim, bool triggerStateChange, bool triggerGroupUpdate, Action? onComplete = null)
    {
        if (!triggerGroupUpdate || Group.IfExists() is not { } group)
        {
            Slide(visible, showAnim, triggerStateChange, onComplete);
            return;
        }

        // A hide that is asked for while this waits for its group is the later wish, and must not be overtaken.
        var wish = ++latestSlide;
        if (visible)
            group.UpdateElements(SlideAndCloseUp);
        else
            SlideAndCloseUp();

        void SlideAndCloseUp()
        {
            if (wish == latestSlide)
                Slide(visible, showAnim, triggerStateChange, () => group.UpdateElements(onComplete));
            else
                onComplete?.Invoke();
        }
    }

    internal Tween Slide(bool visible, bool showAnim, bool triggerStateChange, Action? onComplete = null) => SetVisibleAction(
        visible, visible ? initVisiblePos : HiddenPos, showAnim ? visibleAnimDuration : 0, visible ? Ease.OutBack : Ease.InBack,
        triggerStateChange, onComplete);

    /// <summary>Of two slides at once the later decides where the element ends, but both run on and report.</summary>
    protected Tween SetVisibleAction(
        bool visible, Vector3 targetPos, float animDuration, Ease easeType, bool triggerStateChange, Action? onComplete)
    {
        var slide = ++latestSlide;
        var rect = RectTransform;
        return Tween.Value(this, rect.AnchoredPosition.WithZ(0), targetPos, animDuration, Move)
            .Eased(easeType)
            .OnComplete(Arrive);

        void Move(Vector3 position)
        {
            if (slide == latestSlide)
                rect.AnchoredPosition = position.XY();
        }

        void Arrive()
        {
            if (slide == latestSlide)
                Visible = visible;
            if (triggerStateChange)
                OnStateChanged?.Invoke(this, CurrentState);
            onComplete?.Invoke();
        }
    }

    /// <summary>What a HUD's history keeps of one element.</summary>
    public sealed record State(bool visibility)
    {
        public override string ToString() => $"Visible: {visibility}";
    }
}
