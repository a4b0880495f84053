using Kestrelby.Game.Puzzle.Level;

namespace Kestrelby.Game.Tests.Puzzle;

public class LevelProgressTests
{
    private static readonly string[] Answers = ["act", "cat", "at"];

    [Theory]
    [InlineData(",cat,;3,c,cat-4,a,cat-5,t,cat-")]
    [InlineData(",,;0,a,act-")]
    public void Progress_is_written_as_it_is_read(string saved) =>
        Assert.Equal(saved, LevelProgress.Parse(saved, Answers)!.ToString());

    [Theory]
    [InlineData(",cat;")]
    [InlineData("cat,,;")]
    [InlineData(",cat,;3,d,dog-")]
    [InlineData(",cat,")]
    [InlineData(",,;3,cat-")]
    [InlineData(",,;three,c,cat-")]
    public void Progress_that_is_malformed_or_of_other_answers_is_refused(string saved) =>
        Assert.Null(LevelProgress.Parse(saved, Answers));
}
