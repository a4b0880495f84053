/*
 * Measures, in screen space, whether the to-do plate overlaps a tile of the levels in the server
 * content. One puzzle is entered, and its grid is then cleared and refilled with each level in
 * turn, which spares entering them one by one. Overlaps are gathered by language, set and order,
 * so a failure names the levels together.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.GameServer.Content;
using Kestrelby.Hosting;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.Puzzle;

/// <summary>The to-do plate slides over the top of the puzzle while the first words are being looked for.</summary>
public class TodoPlateTests
{
    [Fact]
    public void TheShownPlateCoversNoTileOfAnyLevel() => TestGame.Play(game =>
    {
        var content = ServerContent.Load(ContentFolder.Find());
        var puzzle = game.EnterLevel(1);
        var grid = puzzle.answerSpawner;
        var camera = puzzle.gameCamera;
        var plate = Shown(PuzzleUIHandler.Instance!.todoNotification.todoTaskParent);
        var covered = new List<string>();

        foreach (var language in content.Settings.Languages)
        {
            // The track's levels and those of the event sets go through the same check; the set's
            // key tells them apart in the report.
            var catalog = content.LevelsIn(language);
            var levels = catalog.Track.Select(level => (set: "track", level))
                .Concat(catalog.EventSets.SelectMany(set => set.Value.Select(level => (set: set.Key, level))));
            foreach (var (set, level) in levels)
            {
                // As a new puzzle finds it: the tiles of the level before, still standing, would be measured with these.
                grid.Clear();
                var answers = level.Answers.ToArray();
                // A level without a crossword is laid out in plain rows. Otherwise the layout has
                // to be loaded before it can be rendered with the answers.
                if (level.CrosswordString.Length == 0)
                    grid.SpawnBasicAnswers(level.CoinWord, answers);
                else
                {
                    grid.LoadCrosswordLevel(level.CrosswordString);
                    grid.RenderCrossword(level.CoinWord, answers);
                }

                var tiles = grid.activePool.Select(tile => OnScreen(camera, AnswerSpawner.GetMaxBounds(tile.Owner)));
                if (tiles.Any(plate.Overlaps))
                    covered.Add($"{language.Code} {set} {level.Order}");
            }
        }

        // The count covers every overlap found, while the list stops at 20 to keep the message
        // readable.
        Assert.True(covered.Count == 0, $"The plate covers tiles of {covered.Count} levels: {string.Join(", ", covered.Take(20))}");
    });

    /// <summary>
    /// The plate waits off to the side, and X = 0 is where it stands when shown. It is moved there
    /// just to be measured and put back at once, so the puzzle is left as it was.
    /// </summary>
    private static Rect Shown(UiRect plate)
    {
        var hidden = plate.AnchoredPosition;
        plate.AnchoredPosition = hidden with { X = 0 };
        var shown = plate.ScreenBounds();
        plate.AnchoredPosition = hidden;
        return shown;
    }

    /// <summary>
    /// Tile bounds are in world units and the plate's in screen units, so two opposite corners are
    /// projected through the puzzle's camera before comparing.
    /// </summary>
    private static Rect OnScreen(Camera camera, Rect world) =>
        Rect.FromCorners(camera.WorldToScreen(world.Min.WithZ(0)).XY(), camera.WorldToScreen(world.Max.WithZ(0)).XY());
}
