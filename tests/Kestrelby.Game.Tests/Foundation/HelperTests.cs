/*
 * Pins down small helpers by worked values: containers, polygon and line geometry, time and number
 * text, fitting and stretching of rectangles, and random texts. The pure helpers are called
 * directly. The last two tests need live scene objects, so they run inside TestGame.Play without a
 * first scene.
 */
using Kestrelby.Engine.Localisation;
using Kestrelby.Game.Foundation.Containers;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.Foundation.Localisation;
using Kestrelby.Game.Foundation.Shapes;

namespace Kestrelby.Game.Tests.Foundation;

public class HelperTests
{
    [Fact]
    public void AFullDropoutStackForgetsItsOldestAndAClearedOneStillPeeks()
    {
        var stack = new DropoutStack<int>(3);
        for (var i = 1; i <= 5; i++)
            stack.Push(i);

        // Capacity is 3, so pushing 1 to 5 drops 1 and 2, and the stack lists its newest item
        // first. Valid indices are then 0 to 2, which is why GetItem(3) throws.
        Assert.Equal([5, 4, 3], stack);
        Assert.Throws<InvalidOperationException>(() => stack.GetItem(3));
        stack.Clear();
        // Clear resets the count but leaves the items readable: Peek and the first Pop give 5, the
        // next Pop gives 4, and the count stays at 0 instead of going negative. The tuple is
        // evaluated left to right, so the order of its calls matters.
        Assert.Equal((5, 5, 4, 0), (stack.Peek(), stack.Pop(), stack.Pop(), stack.Count));
    }

    [Fact]
    public void AStackDictionarySkipsRemovedKeys()
    {
        var stack = new StackDictionary<string, string>();
        foreach (var key in (string[])["a", "b", "c"])
            stack.Push(key, key + "1");
        stack.Remove("b");
        stack.Remove("a");
        // The key is pushed again after its removal. Its old entry must not come back, so the pops
        // give a2, then c1, and then the stack is empty.
        stack.Push("a", "a2");

        Assert.Equal(("a2", "c1"), (stack.Pop(), stack.Pop()));
        Assert.Throws<InvalidOperationException>(stack.Peek);
        stack.ReturnDefaultOnEmptyStack = true;
        Assert.Null(stack.Peek());
    }

    /// <summary>
    /// Corners are x, y pairs. The first two cases are one square wound both ways, and both give
    /// triangles of the same winding. The third has its points on one line, so there is no area and
    /// no triangle.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 1, 0, 1, 1, 0, 1 }, new[] { 3, 2, 1, 1, 0, 3 })]
    [InlineData(new float[] { 0, 0, 0, 1, 1, 1, 1, 0 }, new[] { 0, 1, 2, 2, 3, 0 })]
    [InlineData(new float[] { 0, 0, 1, 1, 2, 2 }, new int[0])]
    public void PolygonsAreCutIntoTriangles(float[] corners, int[] expected) =>
        Assert.Equal(expected, new Triangulator(corners.Chunk(2).Select(pair => new Vector2(pair))).Triangulate());

    [Fact]
    public void ASmoothedLineKeepsStraightRunsStraightAndRoundsCorners()
    {
        // A line of length 1 cut at 0.25 gives four steps and so five points, ends included.
        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], LineSmoother.SmoothLine([Vector3.Zero, Vector3.UnitX], 0.25f).Select(p => p.X));

        var corner = LineSmoother.SmoothLine([Vector3.Zero, Vector3.UnitX, new(1, 1, 0)], 0.5f);
        // Two segments of two steps each put the given corner at index 2, and the curve passes
        // through it. The points beside it bulge outwards, below the first segment and to the
        // right of the second.
        Assert.Equal(Vector3.UnitX, corner[2]);
        Assert.True(corner[1].Y < 0 && corner[3].X > 1);
    }

    /// <summary>
    /// Units below the most allowed are cut, not rounded: 3605 seconds is 1h 0m 5s, shown as two
    /// units. The least count adds leading zero units, and a negative span carries the sign on each
    /// unit.
    /// </summary>
    [Theory]
    [InlineData(3605, 0, 2, "1h 0m")]
    [InlineData(0, 0, 4, "0s")]
    [InlineData(5, 2, 2, "0m 5s")]
    [InlineData(90061, 0, 3, "1d 1h 1m")]
    [InlineData(-61, 0, 4, "-1m -1s")]
    public void ASpanIsWrittenAsItsLargestUnits(int seconds, int least, int most, string expected) =>
        Assert.Equal(expected, TimeSpan.FromSeconds(seconds).ToReadableString(minValuesToShow: least, maxValuesToShow: most));

    [Fact]
    public void ATextThatIsNoNumberGivesTheFallbackOrThrows()
    {
        Assert.Equal((12, 7), ("12".ToInt(7), "twelve".ToInt(7)));
        Assert.StartsWith("String was not in a correct format (int).", Assert.Throws<FormatException>(() => "x".ToInt()).Message);
    }

    /// <summary>
    /// The smaller of the two ratios scales both sides. For 20 by 10 in 100 by 100 the ratios are 5
    /// and 10, so 5 gives 100 by 50.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 200, 100, 100, 100)]
    [InlineData(20, 10, 100, 100, 100, 50)]
    [InlineData(10, 40, 100, 100, 25, 100)]
    public void AShapeIsFittedWholeIntoItsLimitsSquaresToo(float width, float height, float most, float highest, float x, float y) =>
        Assert.Equal(new Vector2(x, y), MathUtils.GetAspectratioSize(width, height, most, highest));

    [Fact]
    public void ARectangleStretchedToItsParentCoversItAndFollowsItsSize() => TestGame.Play(
        _ =>
        {
            var parent = new SceneObject("Parent").AddComponent<UiRect>(rect => (rect.SizeDelta, rect.AnchoredPosition) = (new(300, 200), new(40, -20)));
            var child = new SceneObject("Child").AddComponent<UiRect>(rect => (rect.SizeDelta, rect.AnchoredPosition) = (new(10, 10), new(500, 500)));
            child.SetAndStretchToParentSize(parent);
            Assert.Equal(parent.WorldBounds, child.WorldBounds);

            // The parent is resized without a second call, so the child must stay tied to it and
            // not merely copy its size once.
            parent.SizeDelta = new(120, 80);
            Assert.Equal(parent.WorldBounds, child.WorldBounds);
        },
        TestGame.NoScene);

    [Fact]
    public void ARandomTextOfACategoryCanBeAnyOfItsTerms() => TestGame.Play(
        _ =>
        {
            const string category = "AfterPuzzle";
            var board = new SceneObject("Board");
            var text = board.AddComponent<UiText>();
            board.SetActive(false);
            board.AddComponent<RandomTextFromI2Category>(random => random.I2CategoryName = category);
            HashSet<string> shown = [];
            // Each activation picks a text anew. The sets must match exactly, so the many rounds
            // keep a missed term unlikely: with ten equally likely terms, a given one is missed
            // with a chance of 0.9 to the power 200.
            for (var i = 0; i < 200; i++)
            {
                board.SetActive(true);
                shown.Add(text.Text);
                board.SetActive(false);
            }

            Assert.Equal(Terms.InCategory(category).Select(Terms.Get).ToHashSet(), shown);
        },
        TestGame.NoScene);
}
