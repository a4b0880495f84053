/*
 * Drives one text field with simulated taps, keys and typing, and checks what it holds, submits
 * and draws. xUnit makes a new instance for each test, so the constructor's Show gives each its
 * own game; input sent through Game.Runtime.Input is followed by a step before its effect is
 * checked.
 */
using Kestrelby.Engine.Input;

namespace Kestrelby.Engine.Tests.UI;

public sealed class TextInputTests : UiBench
{
    public TextInputTests() => Show("""
        - name: Field
          rect: { size: [300, 100] }
          UiTextInput: { label: Label, characterLimit: 30 }
          children: [{ name: Label, rect: { anchor: stretch }, UiText: { align: left } }]
        """);

    private static UiTextInput Field => Find<UiTextInput>("Field");

    [Fact]
    public void ItEditsAtTheCaretShowsMarkupLiterallyAndSubmits()
    {
        var (input, submitted) = (Game.Runtime.Input, "");
        Field.OnSubmit.Add(text => submitted = text);
        Tap(0, 0);
        input.Type("<bx>\né\U0001F600");
        // The newline and the emoji are dropped, which leaves the caret behind é; two moves left
        // put it just after the x, so Backspace takes the x.
        foreach (var key in new[] { Key.Left, Key.Left, Key.Backspace, Key.Enter })
        {
            input.KeyDown(key);
            input.KeyUp(key);
        }

        // Enter has ended the editing, so this must reach neither the submitted nor the shown
        // text.
        input.Type("late");
        Game.Step(10);
        Assert.Equal(("<b>é", "<b>é"), (submitted, Assert.Single(UiProbe.Texts()).Text));
    }

    [Fact]
    public void ALongEntryStopsAtTheLimitAndShowsItsEnd()
    {
        Field.Focus();
        // These are 31 characters against a limit of 30, so z is lost and y ends the text.
        Game.Runtime.Input.Type(new string('m', 29) + "yz");
        Game.Step();
        var shown = Assert.Single(UiProbe.Texts());
        Assert.Equal((30, 'y', false), (Field.Text.Length, shown.Text[^1], shown.Overflows));
    }

    [Fact]
    public void KeysReachTheGameOnlyOnceTheFieldHasLostTheFocus()
    {
        Tap(0, 0);
        Game.Runtime.Input.KeyDown(Key.W);
        Game.Step();
        Assert.False(Keyboard.WentDown(Key.W));

        Tap(0, 500);
        Game.Runtime.Input.KeyDown(Key.G);
        Game.Step();
        Assert.True(Keyboard.WentDown(Key.G));
    }
}
