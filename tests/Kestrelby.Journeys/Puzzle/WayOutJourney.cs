/*
 * Checks the ways out of a level and out of things that cover it: the back key, a restart in
 * mid-booster, a cancelled offer, a request for help and the level overlay. The tests start a
 * state through the screen, leave it, and then prove that play goes on, by solving, swiping or
 * leaving the level. StartReveal brings two of them to the moment when a booster is running, which
 * Booster.isShowingBooster reports.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Puzzle;

public class WayOutJourney
{
    [Fact]
    public void TheBackKeyIsIgnoredDuringABoosterAndWorksAfterIt() => TestGame.Play(game =>
    {
        var puzzle = game.EnterLevel(3);
        game.Wait(2);
        StartReveal(game);
        // StartReveal has just returned, so this press falls within the effect. The wait that
        // follows gives a wrongly accepted press time to remove the puzzle before its existence is
        // checked.
        game.Hit(Key.Escape);
        game.Wait(3);
        Assert.True(puzzle.Exists());

        game.Hit(Key.Escape);
        game.Until(() => !puzzle.Exists());
    });

    [Fact]
    public void ARestartInMidBoosterLeavesNoGateShutAndNoContinuePressed() => TestGame.Play(game =>
    {
        game.EnterLevel(3);
        StartReveal(game);
        // Set by hand so that the restart has a pending continue to clear as well as a running
        // booster. Both are static, so a new scene alone would not reset them.
        BasePuzzleHandler.readyToContinue = true;
        GameManager.Restart();
        game.EnterQuietHouse();
        Assert.False(Booster.isShowingBooster);

        var puzzle = game.OpenLevel(3);
        new Bot(game).SolveWords();
        game.Wait(6);
        // Still level 3 six seconds after the last word: a leftover continue would have moved play
        // on unasked.
        Assert.Equal(3, puzzle.Level.LevelOrder);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADearBoosterOffersCoinsAndTheBackKeyUndoesOneStepAtATime(bool withOffers) => TestGame.Play(
        game =>
        {
            // The test needs a level and purse where using the flower costs more than the player
            // has, so that Offer/Use leads to a popup instead of the booster.
            var puzzle = game.EnterLevel(110);
            game.Tap("BoostersRight/Flower");
            game.UntilPressable("Offer/Use");
            var cancel = game.FindTarget("Offer/Cancel")!.Object.RequireComponent<UiGroup>();
            game.Tap("Offer/Use");
            game.Wait(2);
            Assert.Equal(withOffers ? "ProposedOffersPopup" : "ShopPopup", PopupHandler.PopupOnFocus?.GetType().Name);

            // Its own close would peek out beside the popup's.
            Assert.Equal(0, cancel.Alpha);

            // The first press closes the popup and brings back the offer with its cancel button
            // visible. The second closes the offer, after which the wheel takes swipes again and
            // no answer tile holds a brick, so nothing was spent on the board.
            game.Hit(Key.Escape);
            game.Wait(2);
            game.UntilPressable("Offer/Use");
            Assert.Equal(1, cancel.Alpha);
            Assert.NotNull(game.FindTarget("Offer/Cancel"));
            game.Hit(Key.Escape);
            game.Wait(2);
            Assert.True(Bot.CanSwipe);
            Assert.DoesNotContain(puzzle.answerSpawner.activePool, tile => tile.HasBrick);
            game.LeaveLevel();
        },
        withOffers ? Shopping.WithOffers : null);

    [Theory]
    [InlineData("Share")]
    [InlineData("Post")]
    public void AskingForHelpGivesTheWheelBack(string button) => TestGame.Play(game =>
    {
        var puzzle = game.EnterLevel(3);
        game.Tap("Ask");
        game.Tap(button);
        game.Wait(1);
        game.Until(() => Bot.CanSwipe);
        // Swiping a real word proves more than CanSwipe: the wheel's input has to reach the puzzle
        // and be counted.
        game.Swipe("elf");
        Assert.Contains("elf", puzzle.completedWords);
    });

    [Fact]
    public void ThePlayPanelLeadsToALevelAndTheLevelOverlayLeavesByItself() => TestGame.Play(
        game =>
        {
            game.EnterQuietHouse();
            game.SolveLevelsBefore(3);
            game.OpenFromDevMenu("Play panel");
            game.Tap("Frame/Play");
            game.Until(() => Bot.CanSwipe);

            game.OpenFromDevMenu("Booster shelf and level overlay");
            game.Tap("Level overlay");
            game.UntilShownPart("Level complete");
            game.Until(() => !game.ShowsPart("Level complete"));
            game.LeaveLevel();
        },
        options => options with { DeveloperMode = true });

    /// <summary>
    /// Returns while the effect is still running, so what a caller does next happens in
    /// mid-booster.
    /// </summary>
    private static void StartReveal(Driver game)
    {
        game.Tap("BoostersRight/Reveal");
        game.Tap("Offer/Use");
        game.Until(() => Booster.isShowingBooster);
    }
}
