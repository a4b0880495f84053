/*
 * Turns the library's key state into paired KeyDown and KeyUp calls on the input queue. After each
 * poll it passes on typed characters, then new presses, and last goes through the held keys for
 * repeats and releases. A key pressed and let go within one poll therefore still goes down before
 * it comes up.
 */
using Raylib_cs;

namespace Kestrelby.Desktop;

/// <summary>Passes keys, typed text and pasted text on to the game.</summary>
internal sealed class Keys(InputQueue input)
{
    private static readonly Dictionary<KeyboardKey, Key> Known = new(
    [
        .. Run(KeyboardKey.A, Key.A, 26), .. Run(KeyboardKey.Zero, Key.Digit0, 10), .. Run(KeyboardKey.F1, Key.F1, 12),
    ])
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.PageUp] = Key.PageUp,
        [KeyboardKey.PageDown] = Key.PageDown,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.LeftShift] = Key.Shift,
        [KeyboardKey.RightShift] = Key.Shift,
        [KeyboardKey.LeftControl] = Key.Control,
        [KeyboardKey.RightControl] = Key.Control,
        [KeyboardKey.LeftSuper] = Key.Control,
        [KeyboardKey.RightSuper] = Key.Control,
        [KeyboardKey.LeftAlt] = Key.Alt,
        [KeyboardKey.RightAlt] = Key.Alt,
        [KeyboardKey.Equal] = Key.Plus,
        [KeyboardKey.KpAdd] = Key.Plus,
        [KeyboardKey.Minus] = Key.Minus,
        [KeyboardKey.KpSubtract] = Key.Minus,
    };

    /// <summary>
    /// Window keys whose KeyDown was passed on and whose KeyUp is still owed. Each has an entry in
    /// Known, so the lookups below cannot fail.
    /// </summary>
    private readonly List<KeyboardKey> held = [];

    public void AfterPoll()
    {
        while (Raylib.GetCharPressed() is > 0 and var character)
            input.Type(char.ConvertFromUtf32(character));

        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
            Press(pressed);

        // Backwards, because RemoveAt shifts the later entries down.
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyPressedRepeat(held[i]))
                input.KeyDown(Known[held[i]]);
            if (Raylib.IsKeyDown(held[i]))
                continue;
            input.KeyUp(Known[held[i]]);
            held.RemoveAt(i);
        }
    }

    private void Press(KeyboardKey pressed)
    {
        if (!Known.TryGetValue(pressed, out var key))
            return;
        // Pasting replaces the key press: V is not added to the held keys, so it neither repeats
        // nor sends a KeyUp. Either Control or Super will do, as Known maps them all to Control.
        if (key == Key.V && input.IsTyping && held.Exists(each => Known[each] == Key.Control))
        {
            input.Type(Raylib.GetClipboardText_() ?? "");
            return;
        }
        // Still held means that it was let go and pressed again between polls, so the missing
        // KeyUp goes first.
        if (held.Remove(pressed))
            input.KeyUp(key);
        held.Add(pressed);
        input.KeyDown(key);
    }

    /// <summary>
    /// Pairs two runs of keys by offset, which relies on both enums numbering them in the same
    /// order: offset 2 from A pairs C with C.
    /// </summary>
    private static IEnumerable<KeyValuePair<KeyboardKey, Key>> Run(KeyboardKey from, Key to, int count) =>
        Enumerable.Range(0, count).Select(offset => KeyValuePair.Create(from + offset, to + offset));
}
