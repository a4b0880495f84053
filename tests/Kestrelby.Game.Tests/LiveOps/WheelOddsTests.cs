/*
 * Checks the prize wheel's two pure rules, the entry a roll draws and the angle the wheel stops
 * at.
 */
using Kestrelby.Game.LiveOps.PrizeWheel;

namespace Kestrelby.Game.Tests.LiveOps;

public sealed class WheelOddsTests
{
    [Fact]
    public void TheFirstEntryGainsARollAndTheLastLosesOne()
    {
        // A roll equal to the running total still belongs to the entry: 0 to 20 give a, 21 to 80
        // give b and 81 to 99 give c, hence 21, 60 and 19. For the same reason roll 0 draws the
        // first entry when each weight is zero.
        WeightedChance[] entries = [new("a", 20), new("b", 60), new("c", 20)];
        var drawn = Enumerable.Range(0, 100).CountBy(roll => WheelOdds.Draw(entries, roll)!.Name);
        Assert.Equal([21, 60, 19], drawn.Select(count => count.Value));
        Assert.Equal("a", WheelOdds.Draw([new("a", 0), new("b", 0)], 0)!.Name);
    }

    /// <summary>
    /// Angles wrap at 360: 339 moves on past the top to 9, and -5 becomes 355. When no angle is
    /// usable, as with the range 0 to 0, the drawn angle is kept.
    /// </summary>
    [Theory]
    [InlineData(248.5f, 270, 315, 278.5f)]
    [InlineData(339, 0, 45, 9)]
    [InlineData(-5, 315, 360, 355)]
    [InlineData(100, 0, 0, 100)]
    public void AStopMovesOnToAUsableSectorIfThereIsOne(float drawn, float from, float to, float stop) =>
        Assert.Equal(stop, WheelOdds.Land(drawn, angle => angle > from && angle <= to));
}
