namespace Kestrelby.Engine.Input;

/// <summary>The keys that the host reports; letters, digits and function keys each lie in one unbroken run.</summary>
public enum Key
{
    Escape, Enter, Tab, Space, Backspace, Delete, Home, End, PageUp, PageDown,
    Left, Right, Up, Down, Shift, Control, Alt, Plus, Minus,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary>The buttons of the mouse; the primary one is the finger.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}
