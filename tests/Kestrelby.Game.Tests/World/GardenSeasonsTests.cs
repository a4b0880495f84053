/*
 * Walks the garden through the seasons by moving the clock and checks that the models on the stage
 * match the season each time. The table Seasonal says which models belong to which seasons, and
 * the stage is searched anew in each round because the pieces are exchanged in between.
 */
using Kestrelby.Engine.Isometry.Models;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.World.Ambience;
using Kestrelby.Testing;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.World;

public sealed class GardenSeasonsTests
{
    /// <summary>What in the garden comes and goes with the seasons, and the seasons it stands for.</summary>
    private static readonly Dictionary<string, Season[]> Seasonal = new()
    {
        ["garden.cherry"] = [Season.Spring],
        ["garden.maple"] = [Season.Autumn],
        ["garden.apple"] = [Season.Summer, Season.Autumn],
        ["garden.snowman"] = [Season.Winter],
        ["garden.bush"] = [Season.Spring, Season.Summer],
        ["garden.leafy-bush"] = [Season.Autumn, Season.Winter],
        ["garden.wildflowers"] = [Season.Spring, Season.Summer],
        ["garden.bed"] = [Season.Spring, Season.Summer, Season.Autumn],
        ["garden.bare-bed"] = [Season.Winter],
        ["garden.vegetables"] = [Season.Summer, Season.Autumn],
    };

    [Fact]
    public void TheGardenShowsOneSeasonAtATimeAndFollowsTheClockIntoTheNext() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        int? spotsAtFirst = null;
        // Five rounds go through the four seasons and into the first again, so the change from the
        // last back to the first is tried too.
        foreach (var _ in Enumerable.Range(0, 5))
        {
            var season = Seasons.Now;
            var shown = Stage.FindComponents<IsoModel>().Select(model => model.Model.Name).ToHashSet();
            // The comparison works both ways: a model missing in its season fails, and so does one
            // left over from another.
            foreach (var (model, seasons) in Seasonal)
                Assert.True(seasons.Contains(season) == shown.Contains(model), $"{model} in {season}");

            // Every spot of a tree that changes has exactly one tree on it, whatever the season.
            var spots = Stage.FindComponents<InSeason>().Where(piece => piece.GetComponent<TreeWindEffected>() is not null)
                .GroupBy(piece => piece.Owner.Position).ToList();
            // The first round sets the count and later rounds must match it, so a tree that
            // vanishes without a successor is noticed.
            Assert.Equal(spotsAtFirst ??= spots.Count, spots.Count);
            Assert.All(spots, spot => Assert.Single(spot));
            Assert.All(spots, spot => Assert.True(spot.Single().Belongs(season)));

            // No season is longer than 92 days, so the skip leaves the current one from whatever
            // day the test starts.
            game.Skip(TimeSpan.FromDays(92));
            // The garden follows the clock only as the game runs, so it gets 2.5 seconds to change
            // over.
            game.Wait(2.5);
            Assert.NotEqual(season, Seasons.Now);
        }
    });
}
