using Kestrelby.Engine.Input;

namespace Kestrelby.Tools.Driving;

// What a player's hands can do. Points are in screen units, y up.
public sealed partial class Driver
{
    private const float DragUnitsPerFrame = 45;
    private const int FramesToSettle = 2;

    public void MoveTo(Vector2 point) => Feed(input => input.Move(point));

    public void Press(Vector2 point) => Press(point, PointerButton.Primary);

    public void Press(Vector2 point, PointerButton button)
    {
        MoveTo(point);
        Feed(input => input.Press(button));
    }

    public void Release() => Release(PointerButton.Primary);

    public void Release(PointerButton button)
    {
        Feed(input => input.Release(button));
        Step(FramesToSettle);
    }

    public void Tap(Vector2 point) => Hold(point, seconds: 0.05);

    /// <summary>Waits until a target with that name or text can be pressed and has come to rest, and taps it.</summary>
    public void Tap(string nameOrText, double seconds = UsualPatience)
    {
        const float restingUnits = 2;
        Vector2? point = null;
        Expect($"something to press called \"{nameOrText}\"", seconds, () =>
        {
            var before = point;
            point = FindTarget(nameOrText)?.Point;
            return (point - before)?.Length() < restingUnits;
        });
        Tap(point!.Value);
    }

    public void Hold(Vector2 point, double seconds) => Hold(point, seconds, PointerButton.Primary);

    public void Hold(Vector2 point, double seconds, PointerButton button)
    {
        Press(point, button);
        Wait(seconds);
        Release(button);
    }

    /// <summary>Presses at the first point and moves through the others, as fast as a quick hand, without letting go.</summary>
    public void DragAndHold(params IReadOnlyList<Vector2> points) => DragAndHold(PointerButton.Primary, points);

    /// <summary>A drag with another button of the mouse.</summary>
    public void DragWith(PointerButton button, IReadOnlyList<Vector2> points)
    {
        DragAndHold(button, points);
        Release(button);
    }

    private void DragAndHold(PointerButton button, IReadOnlyList<Vector2> points)
    {
        Press(points[0], button);
        for (var i = 1; i < points.Count; i++)
        {
            var frames = Math.Max(1, (int)(Vector2.Distance(points[i - 1], points[i]) / DragUnitsPerFrame));
            for (var frame = 1; frame <= frames; frame++)
                MoveTo(Vector2.Lerp(points[i - 1], points[i], (float)frame / frames));
        }
    }

    public void Drag(params IReadOnlyList<Vector2> points)
    {
        DragAndHold(points);
        Release();
    }

    public void Scroll(float notches) => Feed(input => input.Wheel(notches));

    public void Hit(Key key)
    {
        Feed(input => input.KeyDown(key));
        Feed(input => input.KeyUp(key));
    }

    public void Type(string text) => Feed(input => input.Type(text));

    private void Feed(Action<InputQueue> signal)
    {
        Fed?.Invoke();
        signal(Runtime.Input);
        do
            Step();
        while (!Runtime.Input.IsDrained);
    }
}
