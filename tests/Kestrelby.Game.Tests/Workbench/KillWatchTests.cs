/*
 * Checks when a counter that is lower at the next launch counts as lost. Each row feeds one Watch
 * in order, reports through Saw and presses through Pressed, and its last step is compared with
 * what the watch remembers.
 */
using Kestrelby.Tools.Kills;

namespace Kestrelby.Game.Tests.Workbench;

public sealed class KillWatchTests
{
    // Each step is "press", or what a report showed, as "name=value" pairs; the last step is what the next launch showed.
    [Theory]
    [InlineData("stars=1 | stars=0", "stars was 1 and is 0")]
    [InlineData("stars=1 | press | stars=1 coins=5 | stars=0", "stars was 1 and is 0")]
    [InlineData("stars=1 | press | coins=5 | stars=0", "")]
    [InlineData("stars=1 | press | stars=0", "")]
    [InlineData("stars=1 level=3 | press | coins=5 | stars=0 level=2", "level was 3 and is 2")]
    [InlineData("stars=2 | press | stars=1 | coins=5 | stars=0", "stars was 1 and is 0")]
    [InlineData("stars=1 | press | coins=5 | press | stars=1 | stars=0", "stars was 1 and is 0")]
    public void ACounterMayFallOnlyIfInputCameAfterItWasLastShown(string steps, string loss)
    {
        var watch = new Watch();
        var parts = steps.Split(" | ");
        // The last step is held back to be compared, not absorbed. A report that omits a counter
        // keeps its earlier value: in the sixth row stars stays 1 through coins=5.
        foreach (var step in parts[..^1])
        {
            if (step == "press")
                watch.Pressed();
            else
                watch.Saw(Read(step));
        }

        // A press after the last showing excuses a fall in stars but not in level, as the fifth
        // row shows.
        var lost = watch.Shown.LostIn(Read(parts[^1]), watch.MayHaveSpent);
        Assert.Equal(loss.Length == 0 ? [] : [loss], lost);
    }

    /// <summary>
    /// A plain 150 means none held, whereas null means that the tag gives no count at all.
    /// </summary>
    [Theory]
    [InlineData("x2", 2L)]
    [InlineData("x0", 0L)]
    [InlineData("150", 0L)]
    [InlineData("0", null)]
    [InlineData("x", null)]
    public void ABoostersTagIsReadAsHowManyAreHeld(string tag, long? held) => Assert.Equal(held, Sighting.Held(tag));

    private static Sighting Read(string shown) => new(new SortedDictionary<string, long>(
        shown.Split(' ').Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => long.Parse(pair[1])),
        StringComparer.Ordinal));
}
