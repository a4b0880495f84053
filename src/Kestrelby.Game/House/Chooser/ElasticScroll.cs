using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.House.Chooser;

/// <summary>A row that follows the finger with growing resistance, and moves on once the drag passes a threshold.</summary>
public abstract class ElasticScroll : SceneComponent, IPointerDrag
{
    private float offset;
    private float extraDelta;
    private float multiplier = 1;
    private float lastPointer;
    private bool mouseDown;
    private Tween? scroll;

    [Authored] public required UiRect Content { get; init; }

    public bool TakesDrags => Enabled;

    protected bool canDrag { get; set; }

    /// <summary>Where the row last came to rest.</summary>
    protected float goBackPos { get; private set; }

    protected float Position => Content.AnchoredPosition[Axis];

    /// <summary>0 across, 1 up.</summary>
    protected virtual int Axis => 0;

    /// <summary>In world units, like <see cref="DeadZone"/> and <see cref="FullStop"/>.</summary>
    protected abstract float Reach { get; }

    protected virtual float DeadZone => 0.1f;
    protected virtual float FullStop => 1;
    protected virtual float ScrollSeconds => 0.4f;

    protected override void OnFrame()
    {
        if (Math.Abs(offset) >= Reach)
            OnSwiped(Math.Sign(offset));
    }

    public void OnBeginDrag(PointerEvent pointer) => (mouseDown, lastPointer) = (canDrag, Along(pointer));

    public void OnDrag(PointerEvent pointer)
    {
        if (!canDrag || !mouseDown)
            return;

        var delta = (Along(pointer) - lastPointer) * multiplier;
        lastPointer = Along(pointer);
        offset += delta;

        // Never 0 or less, which would leave every later drag dead or reversed.
        multiplier = Math.Max(0.05f, 1 - Math.Abs(offset) / FullStop);
        if (Math.Abs(offset) > DeadZone)
        {
            Content.Owner.Position += (Axis == 0 ? Vector3.UnitX : Vector3.UnitY) * (delta + extraDelta);
            extraDelta = 0;
        }
        else
        {
            extraDelta += delta / 2;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (Math.Abs(offset) >= Reach)
        {
            OnSwiped(Math.Sign(offset));
            return;
        }

        if (mouseDown)
            OnShortDrag(pointer);
        ScrollTo(goBackPos);
    }

    public void ScrollTo(float position)
    {
        (canDrag, mouseDown, offset, goBackPos) = (false, false, 0, position);
        scroll?.Cancel();
        scroll = Axis == 0
            ? Tween.MoveAnchoredX(Content, position, ScrollSeconds)
            : Tween.MoveAnchoredY(Content, position, ScrollSeconds);
        scroll.Eased(Ease.OutSine).OnComplete(() => canDrag = true);
    }

    /// <summary>Must scroll somewhere, which ends the drag. The direction is 1 for right or up.</summary>
    protected abstract void OnSwiped(int direction);

    protected virtual void OnShortDrag(PointerEvent pointer)
    {
    }

    private float Along(PointerEvent pointer) => Content.ScreenToWorld(pointer.Position)[Axis];
}
