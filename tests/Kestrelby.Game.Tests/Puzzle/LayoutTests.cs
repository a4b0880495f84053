/*
 * Checks the rules for laying out answers: packed rows, crossword records, the crossword generator
 * and the letters on the ring. Apart from the generator test, these call the layout code directly
 * without a game. Cat and Act are two sound records that cross, and the crossword tests alter
 * parts of Act to see what is still accepted.
 */
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Grid.Crosswords;
using Kestrelby.Game.Puzzle.Wheel;

namespace Kestrelby.Game.Tests.Puzzle;

public class LayoutTests
{
    /// <summary>
    /// Lies across from x = -1, so its letters stand at -1, 0 and 1, with the a at 0.
    /// </summary>
    private const string Cat =
        "CrossedWord : word = cat, clue = , direction = 0, startingposition ; CrosswordTile : x = -1, y = 0";
    /// <summary>
    /// Runs the other way from x = 0, so its first letter falls on the a of cat.
    /// </summary>
    private const string Act =
        "CrossedWord : word = act, clue = do, direction = 1, startingposition ; CrosswordTile : x = 0, y = 0";

    [Theory]
    [InlineData("at to cat dog cats dogs house", "at to dog|dogs cat|house|cats")]
    [InlineData("ant bee cow dog eel fox", "ant bee|dog cow|fox eel")]
    [InlineData("to at", "to|at")]
    public void AnswersArePackedIntoRows(string answers, string rows) =>
        Assert.Equal(rows, string.Join('|', RowLayout.Pack(answers.Split(' ')).Select(row => string.Join(' ', row))));

    [Fact]
    public void PackingLeavesNoAnswerOut()
    {
        for (var count = 1; count <= 14; count++)
        {
            // The lengths run 2, 4, 6, 3, 5 and then repeat, which mixes short and long answers.
            // Each answer has its own first letter in rising order, so sorting the packed words
            // gives back the list if none is lost or doubled.
            var answers = Enumerable.Range(0, count).Select(i => new string((char)('a' + i), 2 + i * 7 % 5)).ToList();
            Assert.Equal(answers, RowLayout.Pack(answers).SelectMany(row => row).Order());
        }
    }

    /// <summary>
    /// Positions are those of the first letter. Ant, a gap and bee take seven cells, from -3 to 3,
    /// so bee starts at 1; the four letters of cows start at -1.5. The rows lie 1.25 apart around
    /// zero.
    /// </summary>
    [Fact]
    public void RowsAreCentredWithAGapBetweenWords() => Assert.Equal(
        [("ant", new Vector2(-3, 0.625f)), ("bee", new Vector2(1, 0.625f)), ("cows", new Vector2(-1.5f, -0.625f))],
        RowLayout.Place([["ant", "bee"], ["cows"]]));

    /// <summary>
    /// The empty record between the double slashes is skipped in reading, and writing ends each
    /// record with one slash.
    /// </summary>
    [Fact]
    public void ALayoutIsWrittenAsItIsRead() =>
        Assert.Equal($"{Cat}/{Act}/", CrosswordLayout.Write(CrosswordLayout.Parse($"{Cat}//{Act}")!));

    /// <summary>
    /// Cat stays sound in each row, so null shows that one bad record discards the whole layout.
    /// </summary>
    [Theory]
    [InlineData(";", ",")]
    [InlineData("x = 0", "x = nought")]
    [InlineData(", clue = do", "")]
    [InlineData("word =", "word")]
    public void AMalformedRecordSpoilsTheLayout(string sound, string broken) =>
        Assert.Null(CrosswordLayout.Parse($"{Cat}/{Act.Replace(sound, broken)}"));

    /// <summary>
    /// At x = 0 the a of act meets the a of cat. At x = 1 it would meet the t, so the layout is
    /// refused, as it is when an answer such as at has no record.
    /// </summary>
    [Theory]
    [InlineData("x = 0", "act cat", true)]
    [InlineData("x = 0", "act cat at", false)]
    [InlineData("x = 1", "act cat", false)]
    public void ALayoutMustHoldEveryAnswerAndAgreeWhereTheyCross(string column, string answers, bool shows) =>
        Assert.Equal(
            shows, CrosswordLayout.Shows(CrosswordLayout.Parse($"{Cat}/{Act.Replace("x = 0", column)}")!, answers.Split(' ')));

    /// <summary>
    /// The placed cat covers x 0 to 2 at y = 0. Act going down at x = 1 shares its a and crosses;
    /// at x = 0 its a would fall on the c. At (1, 1) it would run right beside cat, which is a
    /// conflict without any shared cell.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Direction.Vertical, CrossedWord.Crosses)]
    [InlineData(0, 0, Direction.Vertical, CrossedWord.Conflict)]
    [InlineData(3, -1, Direction.Vertical, CrossedWord.Conflict)]
    [InlineData(1, 1, Direction.Horizontal, CrossedWord.Conflict)]
    [InlineData(4, 1, Direction.Horizontal, CrossedWord.KeepsDistance)]
    [InlineData(0, 2, Direction.Horizontal, CrossedWord.FarAway)]
    public void APlacedWordJudgesACandidate(int x, int y, Direction direction, int verdict) =>
        Assert.Equal(verdict, new CrossedWord("cat", default, Direction.Horizontal).CanAccept(new("act", new(x, y), direction)));

    [Fact]
    public void TheGeneratorMakesALayoutThatTheGridAcceptsOrNone() => TestGame.Play(
        _ =>
        {
            string[] answers = ["garden", "grade", "rage", "near", "den"];
            Assert.True(CrosswordLayout.Shows(CrosswordGenerator.Arrange(answers, 0)!.CrossWordsToKeep, answers));
            // Cat and dog have no letter in common, so they cannot cross and there is no layout to
            // give.
            Assert.Null(CrosswordGenerator.Arrange(["cat", "dog"], 0));
        },
        TestGame.NoScene);

    /// <summary>
    /// Each letter is needed as often as the answer that uses it most: tent needs two t, so the
    /// ring has two and not the four of the three answers together. Case is ignored, so Net adds
    /// nothing.
    /// </summary>
    [Fact]
    public void TheRingHasEachLetterAsOftenAsAnyAnswerNeedsIt() =>
        Assert.Equal("entt", string.Concat(RingLayout.Letters(["ten", "Net", "tent"]).Order()));
}
