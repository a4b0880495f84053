/*
 * Edits one line of text and shows the stretch of it that fits the label. Focus is held in the
 * runtime's shared Ui.Focused, so one field at a time takes keys. TakeKeys turns keystrokes into
 * edits, and edits, caret moves and assignments to Text go through Change, which stores the text
 * and caret, redraws through Show and then tells the listeners. Show sets firstShown, by which
 * places in the text and places in the label are converted into each other.
 */
namespace Kestrelby.Engine.UI;

/// <summary>A field for one line of typed text, which takes the keyboard from a press on it until a press elsewhere.</summary>
public sealed class UiTextInput : UiControl, IPointerPress
{
    private const float BlinkSeconds = 1;

    private string text = "";
    private int caret;
    private int firstShown;
    private float editedAt;

    [Authored] public required UiText Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    [Authored] public SceneObject? Placeholder { get; init; }

    /// <summary>
    /// Checked for typed characters only; text assigned through Text is not cut to it.
    /// </summary>
    [Authored] public int CharacterLimit { get; set; } = 254;

    /// <summary>Shows a dot for each character.</summary>
    [Authored] public bool Secret { get; init; }

    [Authored] public Listeners<string> OnChanged { get; init; } = new();

    /// <summary>Called for the Enter key.</summary>
    [Authored] public Listeners<string> OnSubmit { get; init; } = new();

    public string Text { get => text; set => Change(value, value.Length); }

    public bool HasFocus => Runtime.Current.Ui.Focused == this;

    protected override void OnEnabled() => Show();

    protected override void OnDisabled() => DropFocus();

    public void Focus()
    {
        Runtime.Current.Ui.Focused?.DropFocus();
        if (!IsActiveAndEnabled)
            return;

        Runtime.Current.Ui.Focused = this;
        Change(text, text.Length);
    }

    public void DropFocus()
    {
        if (HasFocus)
            Runtime.Current.Ui.Focused = null;
        Label.Caret = null;
    }

    void IPointerPress.OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;

        var x = Label.Rect.ScreenToLocal(pointer.Position).X - Label.LinesArea.Left;
        // Counts the glyphs whose middle lies left of the press: with firstShown at 3 and two such
        // glyphs, the caret goes to 5. This must come before Focus, which moves the caret to the
        // end and may scroll the label.
        var pressedAt = firstShown + Label.Layout.Glyphs.Count(glyph => glyph.X + glyph.Advance / 2 < x);
        Focus();
        Change(text, pressedAt);
    }

    void IPointerPress.OnPointerUp(PointerEvent pointer)
    {
    }

    internal void TakeKeys(InputQueue input)
    {
        if (input.Buttons.WentDown(PointerButton.Primary) && Runtime.Current.Ui.Router.Under?.IsInside(Owner) != true)
            DropFocus();
        foreach (var (key, character) in input.Keystrokes)
        {
            // Checked for each key, because Enter or a listener may drop the focus partway through
            // the queue.
            if (HasFocus && IsInteractable)
                Take(key, character);
        }

        Label.Caret = HasFocus && (Time.RealNow - editedAt) % BlinkSeconds < BlinkSeconds / 2 ? caret - firstShown : null;
    }

    private static bool CanShow(char character) => !char.IsControl(character) && FontFace.Of(FontWeight.Bold)[character].Id != 0;

    private void Take(Key? key, char character)
    {
        if (key is Key.Enter)
        {
            // Focus goes before the listeners run, so that a listener can give it to a field
            // without having it taken away again.
            DropFocus();
            OnSubmit.Invoke(text);
            return;
        }

        // Left and Right may step outside the text here, as Change clamps the place.
        var (edited, place) = key switch
        {
            null when text.Length < CharacterLimit && CanShow(character) => (text.Insert(caret, character.ToString()), caret + 1),
            Key.Backspace when caret > 0 => (text.Remove(caret - 1, 1), caret - 1),
            Key.Delete when caret < text.Length => (text.Remove(caret, 1), caret),
            Key.Left => (text, caret - 1),
            Key.Right => (text, caret + 1),
            Key.Home => (text, 0),
            Key.End => (text, text.Length),
            _ => (text, caret),
        };
        Change(edited, place);
    }

    private void Change(string edited, int place)
    {
        var changed = edited != text;
        (text, caret, editedAt) = (edited, Math.Clamp(place, 0, edited.Length), Time.RealNow);
        Show();
        if (changed)
            OnChanged.Invoke(text);
    }

    /// <summary>Shows as much round the caret as fits.</summary>
    private void Show()
    {
        Placeholder?.SetActive(text.Length == 0);
        Label.Wrap = false;
        firstShown = 0;
        // Drops characters from the side that reaches further from the caret until the rest fits.
        // With ten characters and the caret at 8, the first six go from the left, then the sides
        // take turns. Empty text still needs one pass, to clear the label.
        for (var end = text.Length; firstShown < end || text.Length == 0;)
        {
            Label.Text = Secret ? new string('•', end - firstShown) : RichText.Escape(text[firstShown..end]);
            if (Label.Layout.Size.X <= MathF.Max(0, Label.Rect.Width))
                return;
            if (end > caret && end - caret >= caret - firstShown)
                end--;
            else
                firstShown++;
        }
    }
}
