/*
 * Checks that extra words waiting in the saved queue are counted into the bar, and that a full bar
 * pays its reward once claimed.
 */
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Puzzle;

public class ExtraWordBarJourney
{
    [Fact]
    public void QueuedWordsFillTheBarAndARewardCanBeClaimed() => TestGame.Play(game =>
    {
        var puzzle = game.EnterLevel(3);
        Preferences.SetString("EXTRA_WORDS_QUEUE", "ale pale ");
        puzzle.brickSpawner.CheckExtraWordsInQueue();
        game.Until(() => Preferences.GetString("EXTRA_WORDS_QUEUE").Length == 0);
        Assert.Equal(2, Preferences.GetInt("EXTRA_WORDS_FOUND"));

        var progress = PopupHandler.Instance.CreatePopup("extra-words/progress");
        game.UntilShown("2/10");
        game.Until(() => !progress.Exists());

        // Fills the bar by hand instead of finding eight more words; the claim popup then reads
        // these two values.
        var tally = PuzzleUIHandler.Instance!.extraWordHandler!;
        (tally.progressWords, tally.reward) = (10, 25);
        var claim = PopupHandler.Instance.CreatePopup("extra-words/claim");
        game.UntilShown("10/10");
        game.Wait(0.3);
        game.Tap("ClaimCoin");
        game.UntilShown($"{CurrencyManager.Coins + 25}");
        // Claiming closes the popup, clears the reward so it cannot be claimed again, and gives
        // the puzzle back.
        Assert.Equal((false, 0, true), (claim.Exists(), tally.reward, Bot.CanSwipe));
    });
}
