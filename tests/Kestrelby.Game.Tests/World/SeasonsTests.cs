/*
 * Checks the calendar behind the seasons and which weathers each of them allows, without running a
 * game.
 */
using Kestrelby.Game.World.Ambience;

namespace Kestrelby.Game.Tests.World;

public sealed class SeasonsTests
{
    /// <summary>
    /// The rows sit on the edges of the seasons: 28 February 2027 is the last day of winter and 1
    /// March the first of spring. Winter runs across the new year.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 1, Season.Winter)]
    [InlineData(2027, 2, 28, Season.Winter)]
    [InlineData(2027, 3, 1, Season.Spring)]
    [InlineData(2027, 5, 31, Season.Spring)]
    [InlineData(2027, 6, 1, Season.Summer)]
    [InlineData(2027, 9, 1, Season.Autumn)]
    [InlineData(2027, 11, 30, Season.Autumn)]
    public void ADayFallsInOneSeason(int year, int month, int day, Season season) =>
        Assert.Equal(season, Seasons.Of(new DateTime(year, month, day)));

    [Fact]
    public void LeavesFallOnlyInAutumnAndBlossomOnlyInSpring()
    {
        foreach (var season in Enum.GetValues<Season>())
        {
            var weathers = Seasons.Weathers(season);
            // Comparing two truths demands the leaves in autumn and forbids them in the other
            // seasons.
            Assert.Equal(season == Season.Autumn, weathers.Contains(Seasons.Leaves));
            Assert.Equal(season == Season.Spring, weathers.Contains(Seasons.Blossom));
            Assert.Contains(Seasons.Sunshine, weathers);
        }
    }
}
