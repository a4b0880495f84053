/*
 * Checks the curves behind animation in two ways: each ease is sampled finely for its end values
 * and for jumps, and each short form of YAML is read as a Curve and compared at one point in time.
 */
namespace Kestrelby.Engine.Tests.Animation;

public sealed class CurveTests
{
    [Fact]
    public void EveryEaseRunsFromStartToGoalWithoutJumps()
    {
        // Step is left out because a jump is its whole purpose.
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
        {
            var samples = Enumerable.Range(0, 2001).Select(i => ease.At(i / 2000f, overshoot: 0.8f)).ToArray();
            // Punch swings out and returns, so it ends at 0 where the others end at 1.
            Assert.Equal((0, ease == Ease.Punch ? 0 : 1), (samples[0], samples[^1]));
            Assert.True(samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max() < 0.04f, $"{ease} jumps");
        }
    }

    /// <summary>
    /// Three evenly spaced keys are joined smoothly: [0, 1, 2] gives 0.375 at 0.25, where straight
    /// lines would give 0.5. Times outside the keys take the nearest key's value, as the last two
    /// rows show.
    /// </summary>
    [Theory]
    [InlineData("OutQuad", 0.5f, 0.75f)]
    [InlineData("in-out-cubic", 0.25f, 0.0625f)]
    [InlineData("OutBack", 0.58f, 1.1f)]
    [InlineData("3", 0.5f, 3)]
    [InlineData("[0, 2, 1]", 0.5f, 2)]
    [InlineData("[0, 1, 2]", 0.25f, 0.375f)]
    [InlineData("[0, 1, 1, 0]", 0.5f, 1)]
    [InlineData("{ 0: 0, 2 Linear: 10 }", 0.5f, 2.5f)]
    [InlineData("{ 1: 4, 2: 10 }", 0, 4)]
    [InlineData("{ 1: 4, 2: 10 }", 9, 10)]
    public void ReadsItsShortForms(string yaml, float time, float expected)
    {
        using var game = new TestRuntime(("curve.yaml", yaml));
        Assert.Equal(expected, new AssetFile(Assets.BuiltIn, "curve.yaml", "curve").ReadAs<Curve>().At(time), 0.001f);
    }
}
