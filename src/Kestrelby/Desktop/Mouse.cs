using Kestrelby.Engine.Platform;
using Raylib_cs;

namespace Kestrelby.Desktop;

/// <summary>Passes the mouse on to the game, in screen units.</summary>
/// <remarks>
/// The library reports only where a button ended up, so a tap on a touchpad can come and go between two polls. But every
/// button event also overwrites its current gesture: a gesture that no mouse can make is planted before each poll, and
/// if it is gone while no button has changed, there was such a click.
/// </remarks>
internal sealed class Mouse(Window window, InputQueue input)
{
    private const Gesture Tripwire = Gesture.PinchOut;
    private const uint SetGestureEvent = 17;

    private static readonly (MouseButton From, PointerButton To)[] Buttons =
    [
        (MouseButton.Left, PointerButton.Primary),
        (MouseButton.Right, PointerButton.Secondary),
        (MouseButton.Middle, PointerButton.Middle),
    ];

    private Vector2 position;

    public unsafe void BeforePoll()
    {
        var plant = new AutomationEvent { Type = SetGestureEvent };
        plant.Params[0] = (int)Tripwire;
        Raylib.PlayAutomationEvent(plant);
    }

    public void AfterPoll()
    {
        var now = Letterbox.Fit(window.Points.Width, window.Points.Height).ToScreen(Raylib.GetMousePosition());
        if (now != position)
            input.Move(position = now);
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
            input.Wheel(notches);

        foreach (var (from, to) in Buttons)
        {
            if (Raylib.IsMouseButtonPressed(from))
                Press(to);
            if (Raylib.IsMouseButtonReleased(from))
                input.Release(to);
        }

        if (Raylib.GetGestureDetected() != Tripwire && !AnyButtonChanged() && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            Press(PointerButton.Primary);
            input.Release();
        }
    }

    private void Press(PointerButton button)
    {
        if (App.DeveloperMode)
            Log.Info($"Pressed at {position.X:0}, {position.Y:0}");
        input.Press(button);
    }

    private static bool AnyButtonChanged()
    {
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
        {
            if (Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button))
                return true;
        }
        return false;
    }
}
