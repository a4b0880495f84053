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
    public void KnownTagsVanishAndAllElseShows(string markup, string shown)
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
    public void ATextWrapsThenShrinksThenOverflows(string words, int lines, float least, float most, bool overflows)
    {
        Show($$"""- { name: Label, rect: { size: [320, 100] }, UiText: { text: "{{words}}" } }""");
        var label = Find<UiText>("Label");
        Assert.Equal((lines, overflows), (label.Layout.Lines.Count, label.Overflows));
        Assert.InRange(label.FittedSize, least, most);
    }

    [Theory]
    [InlineData(240)]
    [InlineData(320)]
    [InlineData(420)]
    [InlineData(560)]
    public void AnAddressBreaksOnlyBetweenItsParts(int width)
    {
        const string Address = "https://kestrelby.example/news/today";
        Show($$"""- { name: Label, rect: { size: [{{width}}, 400] }, UiText: { text: "Copied for you: {{Address}}", minSize: 20 } }""");
        var layout = Find<UiText>("Label").Layout;
        var lines = layout.Lines.Select(line => string.Concat(layout.Glyphs[line.Start..line.End].Select(glyph => char.ConvertFromUtf32(glyph.Letter.Character.Value))).TrimEnd()).ToList();

        Assert.Equal("Copied for you: " + Address, string.Join(" ", lines).Replace("/ ", "/").Replace(". ", "."));
        foreach (var line in lines.SkipLast(1).Where(line => !line.EndsWith(':')))
            Assert.True(line.EndsWith('.') || (line.EndsWith('/') && !line.EndsWith("//")), $"cut after \"{line}\" at {width}");
        Assert.Contains(lines, line => line.StartsWith("https://", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("left")]
    [InlineData("center")]
    [InlineData("right")]
    public void AStyleWithAMarginKeepsItsLettersClearOfTheSides(string align)
    {
        Show($$"""
            - { name: Bare, rect: { size: [320, 100] }, UiText: { style: { wrap: false }, align: {{align}}, text: Wohnzimmertisch } }
            - { name: Kept, rect: { size: [320, 100] }, UiText: { style: { wrap: false, margin: 0.5 }, align: {{align}}, text: Wohnzimmertisch } }
            """);
        var (bare, kept) = (Find<UiText>("Bare"), Find<UiText>("Kept"));
        var (box, lines, room) = (kept.Rect.Bounds, kept.LinesArea, kept.FittedSize / 2);

        Assert.True(kept.FittedSize < bare.FittedSize, $"{kept.FittedSize} against {bare.FittedSize}");
        Assert.False(kept.Overflows);
        Assert.InRange(lines.Left, box.Left + room - 1, box.Right);
        Assert.InRange(lines.Right, box.Left, box.Right - room + 1);
        Assert.Equal(bare.PreferredSize().X + kept.FontSize, kept.PreferredSize().X, 1);
    }

    [Fact]
    public void ABoxOfThePreferredSizeHoldsTheTextUnshrunk()
    {
        Show("- { name: Label, rect: {}, UiText: { text: Bring the <size=60>fern</size> back to life } }");
        var label = Find<UiText>("Label");
        label.Rect.Size = label.PreferredSize(300);
        Assert.Equal((40, false, 27), (label.FittedSize, label.Overflows, label.CharacterCount));
        Assert.InRange(label.Rect.Width, 200, 300);
    }

    [Fact]
    public void ColourTagsTheOutlineAndTheVisibleLimitShowInThePicture()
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
    public void AWorldTextIsDrawnAndSeenAtItsObject()
    {
        Show("- { name: Slot }");
        var text = new SceneObject("Letter") { Position = new(3, 4, 0) }.AddComponent<WorldText>();
        (text.Text, text.FontSize, text.Color) = ("I", 100, Color.White);
        Assert.Equal(("FFFFFF", "000000"), (ColorAt(0, 60), ColorAt(0, 80)));
        Assert.Equal(new Vector2(540, 960), Assert.Single(UiProbe.Texts()).Point);
    }

    [Fact]
    public void TheCheckNamesATranslationThatCannotFitABoxOfFixedSize()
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
    public void ATermFollowsTheLanguageUntilCodeSetsTheText()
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
