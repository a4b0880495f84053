/*
 * Plays two text writers on a label in a bare test game, first at their own pace and then hurried
 * by CompleteWriting. WithLabel gives both tests the same marked-up line, and each steps the game
 * until the writer's own flag, loop or writing, tells that it has ended.
 */
using Kestrelby.Game.UI.Widgets.Writing;

namespace Kestrelby.Game.Tests.UI;

public sealed class TextWriterTests
{
    private const string Line = "A <b>bold</b> plan";

    [Fact]
    public void TheRichWriterEndsWithTheAuthoredTextAndWritesAgainWhenReset() => WithLabel((game, label) =>
    {
        var writer = label.Owner.AddComponent<RichTextWriter>();
        var written = 0;
        writer.SetCallback(() => written++);
        game.Until(() => writer.loop);
        // When loop turns true the last letter, n, is still inside a colour tag ending in 00; the
        // authored text comes back within the next second.
        Assert.EndsWith("00>n</color>", label.Text);
        game.Wait(1);
        Assert.Equal((Line, 1), (label.Text, written));

        label.Text = new string('z', 400);
        writer.Init();
        writer.Reset();
        game.Until(() => writer.loop);
        writer.CompleteWriting();
        game.Step(5);
        Assert.Equal((400, 2), (label.Text.Length, written));
    });

    [Fact]
    public void TheSimpleWriterWaitsToBeEnabledAndCanBeHurried() => WithLabel((game, label) =>
    {
        var writer = label.Owner.AddComponent<SimpleRichWriter>();
        label.Owner.SetActive(false);
        writer.Write();
        label.Owner.SetActive(true);
        Assert.Equal((true, 0), (writer.writing, label.VisibleCharacters));
        game.Until(() => !writer.writing, seconds: 0.3);
        // Tags are not counted: the line has 18 characters, of which 11 are visible.
        Assert.Equal("A bold plan".Length, label.VisibleCharacters);

        writer.Write();
        writer.CompleteWriting();
        game.Step(5);
        Assert.True(!writer.writing && label.VisibleCharacters >= label.CharacterCount);
    });

    private static void WithLabel(Action<Driver, UiText> script) => TestGame.Play(
        game => script(game, new SceneObject("Label").AddComponent<UiRect>().Owner.AddComponent<UiText>(it => it.Text = Line)),
        TestGame.NoScene);
}
