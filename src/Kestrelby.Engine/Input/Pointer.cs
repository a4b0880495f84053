namespace Kestrelby.Engine.Input;

/// <summary>The mouse as game code sees it in this frame: its primary button is the finger and its wheel the pinch.</summary>
public static class Pointer
{
    /// <summary>In screen units, y up.</summary>
    public static Vector2 Position => Input.Position;

    /// <summary>How far it travelled since the last frame.</summary>
    public static Vector2 Movement => Input.Movement;

    public static bool WentDown => ButtonWentDown(PointerButton.Primary);

    public static bool IsHeld => IsButtonHeld(PointerButton.Primary);

    public static bool WentUp => !UiModal.AnyOpen && Input.Buttons.WentUp(PointerButton.Primary);

    /// <summary>Notches turned in this frame; positive zooms in.</summary>
    public static float Wheel => UiModal.AnyOpen ? 0 : Input.WheelTurn;

    /// <summary>Whether the pointer is on a graphic that catches it, pressable or not.</summary>
    public static bool IsOverUi => Runtime.Current.Ui.Router.Under is not null;

    private static InputQueue Input => Runtime.Current.Input;

    public static bool IsButtonHeld(PointerButton button) => !UiModal.AnyOpen && Input.Buttons.IsHeld(button);

    public static bool ButtonWentDown(PointerButton button) => !UiModal.AnyOpen && Input.Buttons.WentDown(button);
}
