/*
 * Checks the lookup of texts by term, the choice of language and the content check that finds
 * faulty terms. Each test starts a runtime from small YAML files under `text/<language>/`, then
 * uses the static `Terms`, which works on the running game. Errors are collected by the runtime
 * and read with `TakeErrors`, so a test can tell a quiet miss from a reported one. The language
 * test opens two runtimes in turn on one profile folder to see the choice survive.
 */
using Kestrelby.Engine.Localisation;

namespace Kestrelby.Engine.Tests.Localisation;

public sealed class TermsTests
{
    private static readonly (string, string)[] Texts =
    [
        ("text/en/a.yaml", "LanguageName: English\nCheer/Wow: Wow\nPlay: Play\nCheery: Cheery"),
        ("text/en/b.yaml", "Cheer/Ace: Ace"),
        ("text/de/a.yaml", "LanguageName: German\nPlay: Spielen"),
    ];

    [Fact]
    public void AMissingTermIsAnErrorUnlessItMayBeAbsent()
    {
        using var game = new TestRuntime(Texts);
        // A category ends at the slash, so 'Cheery' is not in 'Cheer'. Terms from several files
        // are joined in file order.
        Assert.Equal(["Cheer/Wow", "Cheer/Ace"], Terms.InCategory("Cheer"));
        Assert.Null(Terms.Find("Nope"));
        Assert.Empty(game.TakeErrors());

        Assert.Equal("", Terms.Get("Nope"));
        Terms.LanguageCode = "de";
        // German lacks this term, so the English text is returned, but the gap is still reported
        // as an error.
        Assert.Equal("Cheery", Terms.Get("Cheery"));
        Assert.Equal(["There is no term 'Nope' in text/en", "There is no term 'Cheery' in text/de"], game.TakeErrors());
    }

    [Fact]
    public void TheChosenLanguageIsAnnouncedOnceAndKept()
    {
        var profile = Directory.CreateTempSubdirectory("kestrelby-test-");
        using (var game = Start())
        {
            var changes = 0;
            Terms.Changed += () => changes++;
            Terms.Language = "German";
            // A code is matched without regard to case, and German is already chosen, so this
            // announces nothing. The unknown 'xx' after it is refused with an error and leaves
            // German in place, which makes one change in all.
            Terms.LanguageCode = "DE";
            Terms.LanguageCode = "xx";
            Assert.Equal((1, "de"), (changes, Terms.LanguageCode));
            Assert.Contains("'xx'", Assert.Single(game.TakeErrors()));
        }

        using (Start())
            Assert.Equal(("German", "Spielen"), (Terms.Language, Terms.Get("Play")));
        profile.Delete(recursive: true);

        TestRuntime Start() => new(options => options with { ProfileFolder = profile.FullName }, Texts);
    }

    [Fact]
    public void RightToLeftTextIsReversedInsideItsMarkup()
    {
        using var game = new TestRuntime(("text/he/a.yaml", "Hi: \"ab <b>cd</b> [0]\\n12\""));
        Terms.LanguageCode = "he";
        // Each line is reversed by itself, so 12 becomes 21 on the second line. The tags and `[0]`
        // stay readable: only the letters between the tags turn round, and the parts swap places.
        Assert.Equal("[0] <b>dc</b> ba\n21", Terms.Get("Hi"));
    }

    [Fact]
    public void CheckFindsTwinsGapsAndUnknownTerms()
    {
        using var game = new TestRuntime(
            ("text/en/a.yaml", "Play: Play\nQuit: Quit"),
            ("text/en/b.yaml", "\nPlay: Go"),
            ("text/en/c.yaml", "Nested: { a: b }"),
            ("text/de/a.yaml", "Play: Spielen"),
            ("scenes/Menu.yaml", "- name: A\n  Caption: { term: Play }\n- name: B\n  Caption: { term: Pray }"));
        var check = new ContentCheck();
        check.Visit(Assets.BuiltIn);
        game.TakeErrors();

        Assert.Equal(
            [
                "content/scenes/Menu.yaml:4: there is no term 'Pray'",
                "content/text/en/a.yaml:2: 'Quit' is missing from text/de",
                "content/text/en/b.yaml:2: 'Play' is already defined at content/text/en/a.yaml:1",
                "content/text/en/c.yaml:1: a single value is expected here",
            ],
            check.Findings.Order());
    }

    /// <summary>
    /// The scene above names this component, and the `Term` attribute marks its text as a term, so
    /// the check can find 'Pray' there.
    /// </summary>
    private sealed class Caption : SceneComponent
    {
        [Authored, Term] public string Term { get; init; } = "";
    }
}
