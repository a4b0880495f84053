using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Tests.UI;
using Kestrelby.Engine.Text;

namespace Kestrelby.Engine.Tests.Text;

public sealed class TextTests : UiBench
{
    [Theory]
    [InlineData("<color=#BC522D>Ann</color> <b>1<size=80%>D</size></b>", "Ann 1D")]
    [InlineData("</color></b></size>a", "a")]
    [InlineData("1 < 2 <b>> 0", "1 < 2 > 0")]
    [InlineData("<color=nonsense><size=-3><size=NaN><i>", "<color=nonsense><size=-3><size=NaN><i>")]
    public void Known_tags_vanish_and_all_else_shows(string markup, string shown)
    {
        Assert.Equal(shown, RichText.Strip(markup));
        Assert.Equal(markup, RichText.Strip(RichText.Escape(markup)));
    }

    [Theory]
    [InlineData("Play", 1, 40, 40, false)]
    [InlineData("Play the next level", 2, 40, 40, false)]
    [InlineData("a\\nb", 2, 40, 40, false)]
    [InlineData("Wohnzimmertisch", 1, 31, 39, false)]
    [InlineData("Far more words than could ever be made to fit in here", 3, 30, 30, true)]
    public void A_text_wraps_then_shrinks_then_overflows(string words, int lines, float least, float most, bool overflows)
    {
        Show($$"""- { name: Label, rect: { size: [320, 100] }, UiText: { text: "{{words}}" } }""");
        var label = Find<UiText>("Label");
        Assert.Equal((lines, overflows), (label.Layout.Lines.Count, label.Overflows));
        Assert.InRange(label.FittedSize, least, most);
    }

    [Fact]
    public void A_box_of_the_preferred_size_holds_the_text_unshrunk()
    {
        Show("- { name: Label, rect: {}, UiText: { text: Bring the <size=60>fern</size> back to life } }");
        var label = Find<UiText>("Label");
        label.Rect.Size = label.PreferredSize(300);
        Assert.Equal((40, false, 27), (label.FittedSize, label.Overflows, label.CharacterCount));
        Assert.InRange(label.Rect.Width, 200, 300);
    }

    [Fact]
    public void Colour_tags_the_outline_and_the_visible_limit_show_in_the_picture()
    {
        Show("""
            - name: Label
              rect: { size: 1000 }
              UiText: { text: "I<color=#FF0000>I</color>", fontSize: 400, color: "#FFFFFF", outline: "#0000FF" }
            """);
        Assert.Equal(("FFFFFF", "FF0000", "0000FF"), (ColorAt(-70, 0), ColorAt(70, 0), ColorAt(70, -190)));
        Find<UiText>("Label").VisibleCharacters = 1;
        Assert.Equal(("FFFFFF", "000000"), (ColorAt(-70, 0), ColorAt(70, 0)));
    }

    [Fact]
    public void A_world_text_is_drawn_and_seen_at_its_object()
    {
        Show("- { name: Slot }");
        var text = new SceneObject("Letter") { Position = new(3, 4, 0) }.AddComponent<WorldText>();
        (text.Text, text.FontSize, text.Color) = ("I", 100, Color.White);
        Assert.Equal(("FFFFFF", "000000"), (ColorAt(0, 60), ColorAt(0, 80)));
        Assert.Equal(new Vector2(540, 960), Assert.Single(UiProbe.Texts()).Point);
    }

    [Fact]
    public void The_check_names_a_translation_that_cannot_fit_a_box_of_fixed_size()
    {
        Show(
            """
            - { name: Fixed, rect: {}, UiText: { term: Play } }
            - { name: Growing, rect: {}, UiText: { term: Play }, UiSizeFitter: { fit: both } }
            """,
            ("text/en/a.yaml", "Play: Play"),
            ("text/de/a.yaml", "Play: Weiterspielen"));
        Assert.StartsWith("'Play' in de does not fit", Assert.Single(Find<UiText>("Fixed").Check()));
        Assert.Empty(Find<UiText>("Growing").Check());
    }

    [Fact]
    public void A_term_follows_the_language_until_code_sets_the_text()
    {
        Show(
            "- { name: Label, rect: {}, UiText: { term: Play } }",
            ("text/en/a.yaml", "Play: Play"),
            ("text/de/a.yaml", "Play: Los"));
        var label = Find<UiText>("Label");
        Assert.Equal("Play", label.Text);
        Terms.LanguageCode = "de";
        Assert.Equal("Los", label.Text);

        label.Text = "3";
        Terms.LanguageCode = "en";
        Assert.Equal("3", label.Text);
    }
}
