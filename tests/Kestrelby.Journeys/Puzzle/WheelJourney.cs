/*
 * Drives the letter wheel with raw pointer moves and whole swipes, then reads the selection, the
 * solved words and the coins. The first test covers how bricks join and leave a selection and how
 * losing focus drops it. The second covers payment, comparing the coins in flight, the solved
 * words and the balance.
 */
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Effects;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Puzzle;

public class WheelJourney
{
    private const int SevenLetterLevel = 299;

    [Fact]
    public void TheWheelFollowsThePointerHoweverItMoves() => TestGame.Play(game =>
    {
        var puzzle = game.EnterLevel(SevenLetterLevel);
        var wheel = puzzle.brickSpawner;
        // Screen points in answerPool order, so an index in ring and an index from Selection mean
        // the same brick.
        var ring = wheel.answerPool.ConvertAll(brick => wheel.gameCamera.WorldToScreen(brick.Owner.Position).XY());
        int[] Selection() => [.. wheel.selectedBrickLetters.Select(brick => wheel.answerPool.IndexOf(brick))];

        // One jump right across a brick catches it; going on to the next but one passes its neighbour by.
        game.Press(ring[0]);
        // A factor of 1.3 ends the move 30% beyond brick 3, so the brick must be caught from the
        // path and not from where the pointer stops.
        game.MoveTo(Vector2.Lerp(ring[0], ring[3], 1.3f));
        game.MoveTo(ring[3]);
        game.MoveTo(ring[5]);
        Assert.Equal([0, 3, 5], Selection());

        // Going back to brick 0 changes nothing, as it is not the last but one. Brick 3 is, so
        // moving there takes brick 5 off again.
        game.MoveTo(ring[0]);
        Assert.Equal([0, 3, 5], Selection());
        game.MoveTo(ring[3]);
        Assert.Equal([0, 3], Selection());
        Assert.Equal(2, wheel.previewPool.Count);

        // The pointer was never released, so the loss of focus itself has to clear the selection.
        game.Runtime.Input.LoseFocus();
        game.Step(3);
        Assert.Empty(Selection());

        game.Tap("Shuffle");
        game.Tap(ring[1]);
        game.Wait(1);
        Assert.Equal((1, 1), (Data.Moves, Data.Shuffles));
        game.Swipe("cottage");
        Assert.Contains("cottage", puzzle.completedWords);
    });

    [Fact]
    public void AnExtraWordCountsOnceAndTheCoinWordPaysItsLength() => TestGame.Play(game =>
    {
        var puzzle = game.EnterLevel(13);
        // Single throws unless the level has exactly one coin word, which the sums below rely on.
        var coinWord = puzzle.answerSpawner.answerWords.Single(row => row.bonusWord).Word;
        var (extra, coins) = (puzzle.possibleWords[0], CurrencyManager.Coins);

        foreach (var word in new[] { extra, extra, coinWord })
            game.Swipe(word);

        // One coin rises from each tile of the word, and each starts its own flight and is gone once it lands.
        int CoinsInFlight() => Stage.FindComponents<AddedCoinNew>().Count(coin => coin.coinWordCoin);
        var most = 0;
        // Samples 90 frames and keeps the peak, since coins start and land at their own times and
        // one look could miss some.
        for (var frame = 0; frame < 90; frame++, game.Step())
            most = Math.Max(most, CoinsInFlight());
        Assert.Equal(coinWord.Length, most);
        // A second swipe of the coin word must add nothing: the balance below rises by one word's
        // length, not two.
        game.Swipe(coinWord);
        game.Wait(4);
        Assert.Equal(0, CoinsInFlight());

        Assert.Equal([coinWord, extra], puzzle.SolvedWords);
        Assert.Equal(coins + coinWord.Length, CurrencyManager.Coins);
        Assert.True(game.Shows(CurrencyManager.CoinsText));
    });
}
