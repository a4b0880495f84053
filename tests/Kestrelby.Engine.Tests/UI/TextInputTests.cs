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
    public void It_edits_at_the_caret_shows_markup_literally_and_submits()
    {
        var (input, submitted) = (Game.Runtime.Input, "");
        Field.OnSubmit.Add(text => submitted = text);
        Tap(0, 0);
        input.Type("<bx>\né\U0001F600");
        foreach (var key in new[] { Key.Left, Key.Left, Key.Backspace, Key.Enter })
        {
            input.KeyDown(key);
            input.KeyUp(key);
        }

        input.Type("late");
        Game.Step(10);
        Assert.Equal(("<b>é", "<b>é"), (submitted, Assert.Single(UiProbe.Texts()).Text));
    }

    [Fact]
    public void A_long_entry_stops_at_the_limit_and_shows_its_end()
    {
        Field.Focus();
        Game.Runtime.Input.Type(new string('m', 29) + "yz");
        Game.Step();
        var shown = Assert.Single(UiProbe.Texts());
        Assert.Equal((30, 'y', false), (Field.Text.Length, shown.Text[^1], shown.Overflows));
    }

    [Fact]
    public void Keys_reach_the_game_only_once_the_field_has_lost_the_focus()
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
