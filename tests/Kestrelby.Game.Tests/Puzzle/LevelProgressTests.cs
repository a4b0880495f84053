/*
 * Checks that saved level progress survives reading and writing, and is refused when malformed or
 * made for other answers.
 */
using Kestrelby.Game.Puzzle.Level;

namespace Kestrelby.Game.Tests.Puzzle;

public class LevelProgressTests
{
    /// <summary>
    /// The order matters: in the saved texts letters are numbered through the answers, so act has 0
    /// to 2 and cat 3 to 5.
    /// </summary>
    private static readonly string[] Answers = ["act", "cat", "at"];

    [Theory]
    [InlineData(",cat,;3,c,cat-4,a,cat-5,t,cat-")]
    [InlineData(",,;0,a,act-")]
    public void ProgressIsWrittenAsItIsRead(string saved) =>
        Assert.Equal(saved, LevelProgress.Parse(saved, Answers)!.ToString());

    [Theory]
    [InlineData(",cat;")]
    [InlineData("cat,,;")]
    [InlineData(",cat,;3,d,dog-")]
    [InlineData(",cat,")]
    [InlineData(",,;3,cat-")]
    [InlineData(",,;three,c,cat-")]
    public void ProgressThatIsMalformedOrOfOtherAnswersIsRefused(string saved) =>
        Assert.Null(LevelProgress.Parse(saved, Answers));
}
