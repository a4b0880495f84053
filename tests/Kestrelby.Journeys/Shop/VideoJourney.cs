/*
 * Leaves the prize wheel's video by Skip and then by the back key at the "No ad network" message,
 * and checks that the same puzzle comes back and takes clicks again.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Shop;

public sealed class VideoJourney
{
    [Fact]
    public void ASkippedWheelVideoGivesThePuzzleBack() => TestGame.Play(game =>
    {
        var puzzle = game.EnterLevel(8);
        game.Tap("PrizeVideo");
        game.Tap("Skip");
        game.Wait(1);

        game.Tap("PrizeVideo");
        game.UntilShownPart("No ad network");
        game.Hit(Key.Escape);
        game.UntilPressable("PrizeVideo");
        Assert.True(RaycastHandler.CAN_CLICK);
        // The same object, so the level was not reloaded on the way.
        Assert.Same(puzzle, BasePuzzleHandler.Instance);
        game.LeaveLevel();
    });
}
