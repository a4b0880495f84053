/*
 * Follows the primary button from press to release and sends what happens to the nearest ancestor
 * with a fitting handler. Route runs once per frame: it updates the hover first, then handles at
 * most one of press, release and drag, and then the wheel. Press, Drag and Release share the
 * pressed and dragged objects, and LetGo ends a press for both a release and a drag that takes
 * over.
 */
namespace Kestrelby.Engine.UI.Routing;

/// <summary>Turns each frame's input into pointer events, in the order enter, down, up, click, exit.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far a pressed pointer may wander before it drags.</summary>
    private const float DragThreshold = 20;

    private readonly Hovering hovering = new();
    private PointerEvent pointer;
    private SceneObject? pressed;
    /// <summary>
    /// The object hit by the press, where the search for a drag handler starts. It is null once
    /// that search is done, so each press searches at most once.
    /// </summary>
    private SceneObject? pressedOn;
    private SceneObject? dragged;

    /// <summary>The object whose graphic the pointer is on.</summary>
    public SceneObject? Under { get; private set; }

    /// <summary>The nearest object, from the one hit upwards, that takes presses or clicks.</summary>
    public static SceneObject? PressTarget(SceneObject? hit) =>
        Nearest(hit, static component => component is IPointerPress or IPointerClick);

    public void Route(InputQueue input, SceneObject? under)
    {
        // Compared before the stored position is overwritten, or no move would ever show.
        var moved = pointer.Position != input.Position;
        pointer = pointer with { Position = input.Position };
        Under = under;
        hovering.Update(under, pointer);

        if (input.Buttons.WentDown(PointerButton.Primary))
            Press();
        else if (input.Buttons.WentUp(PointerButton.Primary))
            Release(mayClick: !input.LostFocus);
        else if (moved && input.Buttons.IsHeld(PointerButton.Primary))
            Drag();

        if (input.WheelTurn != 0)
        {
            var target = Nearest(under, static component => component is IPointerWheel);
            // The turn is read from the runtime because a static lambda can't capture the input
            // and PointerEvent doesn't carry it.
            Send<IPointerWheel>(target, static (handler, _) => handler.OnWheel(Runtime.Current.Input.WheelTurn));
        }
    }

    private static SceneObject? Nearest(SceneObject? from, Func<SceneComponent, bool> handles)
    {
        for (; from is not null; from = from.Parent)
        {
            foreach (var component in from.ComponentList)
            {
                if (component.IsActiveAndEnabled && handles(component))
                    return from;
            }
        }

        return null;
    }

    private void Press()
    {
        (pressedOn, pressed) = (Under, PressTarget(Under));
        pointer = new PointerEvent(pointer.Position, pointer.Position, pressed);
        Send<IPointerPress>(pressed, static (handler, at) => handler.OnPointerDown(at));
    }

    private void Drag()
    {
        // From a press at (0, 0), a move to (12, 16) is exactly 20 and doesn't drag yet; (15, 20)
        // is 25 and does.
        if (pressedOn is not null && Vector2.Distance(pointer.Position, pointer.PressPosition) > DragThreshold)
        {
            dragged = Nearest(pressedOn, static component => component is IPointerDrag { TakesDrags: true });
            pressedOn = null;
            // Another object takes the drag, so the pressed one gets its release now, without a
            // click. If they are the same object, or nothing takes drags, the press lives on and
            // may still click.
            if (dragged is not null && dragged != pressed)
                LetGo(mayClick: false);
            Send<IPointerDrag>(dragged, static (handler, at) => handler.OnBeginDrag(at));
        }

        Send<IPointerDrag>(dragged, static (handler, at) => handler.OnDrag(at));
    }

    private void Release(bool mayClick)
    {
        LetGo(mayClick);
        Send<IPointerDrag>(dragged, static (handler, at) => handler.OnEndDrag(at));
        pressedOn = dragged = null;
    }

    private void LetGo(bool mayClick)
    {
        // Worked out before the release is sent, since a handler may change the tree. Press
        // targets are compared, not the objects hit, so letting go over another child of the same
        // button still clicks.
        var clicks = mayClick && PressTarget(Under) == pressed;
        Send<IPointerPress>(pressed, static (handler, at) => handler.OnPointerUp(at));
        if (clicks)
            Send<IPointerClick>(pressed, static (handler, at) => handler.OnPointerClick(at));
        pressed = null;
    }

    /// <summary>
    /// Calls every enabled T on the target, not just the first, and does nothing when the target is
    /// null.
    /// </summary>
    private void Send<T>(SceneObject? target, Action<T, PointerEvent> call)
    {
        // By index, because a handler may add components.
        for (var i = 0; target is not null && i < target.ComponentList.Count; i++)
        {
            if (target.ComponentList[i] is T handler and SceneComponent { IsActiveAndEnabled: true })
                Log.Guard((call, handler, pointer), static sent => sent.call(sent.handler, sent.pointer));
        }
    }
}
