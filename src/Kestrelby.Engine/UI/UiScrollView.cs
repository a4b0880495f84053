/*
 * Scrolls by setting the content's anchored position, within the range where it still covers the
 * view. During a drag the position follows the pointer, and the after-frame step only measures the
 * speed. Once the grab is gone, that step carries the speed on as a fling, works off the distance
 * left from the wheel and pulls an overshoot back.
 */
using Kestrelby.Engine.UI.Layouts;

namespace Kestrelby.Engine.UI;

/// <summary>A window onto a larger child, which is dragged, flung or wheeled, and springs back from its ends.</summary>
public sealed class UiScrollView : UiMask, IPointerDrag, IPointerWheel
{
    private const float WheelStep = 170;

    // Rates of exponential approach, per second.
    private const float Friction = 2.6f;
    private const float Springiness = 14;
    private const float Smoothing = 18;

    private const float RestingSpeed = 8;
    private const float RestingDistance = 0.1f;

    /// <summary>
    /// Both points as the drag began, the pointer's in the view's own space; null while nothing is
    /// dragged.
    /// </summary>
    private (Vector2 Pointer, Vector2 Content)? grab;
    private Vector2 lastPosition;
    private Vector2 velocity;
    private Vector2 wheeled;

    /// <summary>A direct child.</summary>
    [Authored] public required UiRect Content { get; init; }

    [Authored] public bool Horizontal { get; set; }
    [Authored] public bool Vertical { get; set; } = true;
    [Authored] public bool Elastic { get; set; } = true;

    /// <summary>From 0, with the content's left or bottom end in view, to 1 at its other end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = Range;
            return new Vector2(Share(0), Share(1));

            // With nothing to scroll this gives the axis number: 0 is the left end, 1 the top.
            float Share(int axis) =>
                range.Size[axis] > 0 ? (range.Max - Content.AnchoredPosition)[axis] / range.Size[axis] : axis;
        }
        set
        {
            // The range depends on the content's size, so the layout has to be settled before it
            // is read.
            UiLayout.Rebuild(Content);
            Stop();
            Content.AnchoredPosition += (Range.Max - Range.Size * value - Content.AnchoredPosition) * Scrollable;
        }
    }

    bool IPointerDrag.TakesDrags => Free != Vector2.Zero;

    private UiRect View => RequireComponent<UiRect>();

    private Vector2 Free => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Code may also scroll a direction that the player may not, provided that there is more to see.</summary>
    private Vector2 Scrollable => Vector2.Max(Free, new Vector2(MathF.Sign(Range.Width), MathF.Sign(Range.Height)));

    /// <summary>The anchored positions at which the content covers the view; a smaller content rests by its pivot.</summary>
    private Rect Range
    {
        get
        {
            var (view, size) = (View.Bounds, Content.Size * Content.Owner.LocalScale.XY());
            var covering = Vector2.Max(size, view.Size);
            // Here the content's lower left corner meets the view's. With a view 300 high, its
            // pivot in the middle, and a content 1000 high, its pivot and anchors at the top, that
            // is -150 + 1000 - 150 = 700, so y runs from 0 (top in view) to 700.
            var highest = view.Min + covering * Content.Pivot - Content.AnchorPoint;
            return new Rect(highest - (covering - view.Size), covering - view.Size);
        }
    }

    protected override void OnDisabled()
    {
        grab = null;
        Stop();
    }

    protected override void OnAfterFrame()
    {
        var seconds = Time.RealDelta;
        if (seconds <= 0 || Free == Vector2.Zero)
            return;

        // A press inside halts a fling at once, before it has become a drag.
        if (Runtime.Current.Input.Buttons.WentDown(PointerButton.Primary)
            && Runtime.Current.Ui.Router.Under?.IsInside(Owner) == true)
            Stop();
        if (grab is null)
            Glide(seconds);
        else
            velocity = Vector2.Lerp(velocity, (Content.AnchoredPosition - lastPosition) / seconds, Approach(Smoothing, seconds));
        lastPosition = Content.AnchoredPosition;
    }

    public void Stop() => velocity = wheeled = Vector2.Zero;

    void IPointerDrag.OnBeginDrag(PointerEvent pointer)
    {
        Stop();
        grab = (View.ScreenToLocal(pointer.PressPosition), Content.AnchoredPosition);
    }

    void IPointerDrag.OnDrag(PointerEvent pointer)
    {
        if (grab is not var (pointerStart, contentStart))
            return;

        var wanted = contentStart + (View.ScreenToLocal(pointer.Position) - pointerStart) * Free;
        var beyond = Beyond(wanted);
        // An overshoot of 100 in a view 300 wide gives 100 / (2 + 1), about 33; however long the
        // pull, it stays under a third of the view.
        var give = beyond / (2 * Vector2.One + 3 * Vector2.Abs(beyond) / Vector2.Max(View.Size, Vector2.One));
        Content.AnchoredPosition = wanted - beyond + (Elastic ? give : Vector2.Zero);
    }

    void IPointerDrag.OnEndDrag(PointerEvent pointer) => grab = null;

    void IPointerWheel.OnWheel(float notches)
    {
        velocity = Vector2.Zero;
        wheeled += notches * WheelStep * (Vertical ? -Vector2.UnitY : Free);
        // Cuts the distance at the ends, so that turning the wheel further there stores up
        // nothing.
        wheeled -= Beyond(Content.AnchoredPosition + wheeled);
    }

    /// <summary>
    /// The share of a gap to close in this time; two half steps close as much as one whole step,
    /// whatever the frame rate.
    /// </summary>
    private static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private Vector2 Beyond(Vector2 position) => (position - Vector2.Clamp(position, Range.Min, Range.Max)) * Free;

    private void Glide(float seconds)
    {
        var turned = wheeled.Length() < RestingDistance ? wheeled : wheeled * Approach(Smoothing, seconds);
        wheeled -= turned;
        var position = Content.AnchoredPosition + velocity * seconds + turned;
        var beyond = Beyond(position);
        position -= Elastic && beyond.Length() > RestingDistance ? beyond * Approach(Springiness, seconds) : beyond;

        // Past an end the speed dies at 28 per second instead of 2.6, or it would work against the
        // spring for longer.
        velocity *= 1 - Approach(beyond == Vector2.Zero ? Friction : 2 * Springiness, seconds);
        if (velocity.Length() < RestingSpeed)
            velocity = Vector2.Zero;
        if (position != Content.AnchoredPosition)
            Content.AnchoredPosition = position;
    }
}
