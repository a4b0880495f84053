using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Journeys.Start;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Puzzle;

public class LevelJourney
{
    [Fact]
    public void Leaving_after_any_word_or_hint_brings_back_exactly_that_grid() => TestGame.Play(game =>
    {
        // Its three words cross in a row of three cells, so most hints land on crossings.
        var puzzle = game.EnterLevel(2);
        Action[] moves = [Hint, Hint, Hint, () => game.Swipe("tea"), Hint, () => game.Swipe("ate")];
        foreach (var move in moves)
        {
            var before = Picture(puzzle);
            move();
            game.Wait(2);
            var after = Picture(puzzle);
            Assert.NotEqual(before, after);

            game.LeaveLevel();
            puzzle = game.OpenLevel(2);

            // A wrong word takes bricks from the pool, which must not be any that a tile still counts on.
            game.Swipe("tae");
            game.Wait(1);
            Assert.Equal(after, Picture(puzzle));
        }

        void Hint() => puzzle.brickSpawner.ShowClue(fromOnboarding: true);
    });

    [Fact]
    public void A_paid_hint_survives_quitting_in_mid_flight()
    {
        using var profile = new TestGame();
        var (picture, coins) = profile.Launch(game =>
        {
            var puzzle = game.EnterLevel(3);
            var left = CurrencyManager.Coins - puzzle.clueCost;
            puzzle.brickSpawner.ShowClue(fromOnboarding: false);
            game.Until(() => CurrencyManager.Coins == left, seconds: 1);
            return (Picture(puzzle), left);
        });

        profile.Launch(game => Assert.Equal((picture, coins), (Picture(game.EnterLevel(3)), CurrencyManager.Coins)));
        Assert.Contains("?", picture);
    }

    [Fact]
    public void A_solved_level_that_cannot_be_saved_is_not_lost()
    {
        var network = new Network { Outage = ("save_metagame_level_results", TransferFault.DropCall) };
        TestGame.Play(
            game =>
            {
                game.EnterLevel(1);
                new Bot(game).SolveWords();
                game.Tap("Retry");
                game.Wait(1);
                game.Tap("Home");
                game.Until(() => !BasePuzzleHandler.Instance.Exists());
                Assert.All(game.TakeErrors(), error => Assert.Contains("save_metagame_level_results", error));

                network.Outage = null;
                new Bot(game).ReachLevel();
                Assert.Equal((2, 1), (BasePuzzleHandler.Instance!.Level.LevelOrder, CurrencyManager.Stars));
            },
            network.Attach);
    }

    [Fact]
    public void Reaching_the_star_goal_leads_home_and_so_does_the_end_of_the_track() => TestGame.Play(game =>
    {
        var bot = new Bot(game);
        game.EnterLevel(299);
        BasePuzzleHandler.starGoal = 299;
        Assert.True(bot.PlayLevel());
        Assert.False(BasePuzzleHandler.Instance.Exists());

        Assert.True(bot.PlayLevel());
        Assert.False(bot.PlayLevel());
        game.Tap("Ok");
        game.Until(() => !BasePuzzleHandler.Instance.Exists());
    });

    /// <summary>The found words, then each tile's letter; a hint has a question mark, a brick that is off an exclamation mark.</summary>
    private static string Picture(BasePuzzleHandler puzzle) => string.Join(',', puzzle.completedWords) + ";" + string.Join(
        ' ',
        puzzle.answerSpawner.activePool.Select(tile => tile.brickLetter is { } brick
            ? $"{brick.Letter}{(brick.isClue ? "?" : "")}{(brick.Owner.ActiveSelf ? "" : "!")}"
            : "."));
}
