/*
 * Checks that a puzzle level keeps its state and its payments through leaving, quitting, failed
 * calls and event levels, and that it is built and warmed up in the right frames. Most tests drive
 * the game to a level, act on it, and compare Picture, a text of the found words and every tile's
 * brick, before and after. Tests of frame timing listen to the driver's Stepped event, while those
 * of failures attach a Network whose Outage they lift midway.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Wheel.Bricks;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Journeys.Start;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Puzzle;

public class LevelJourney
{
    [Fact]
    public void LeavingAfterAnyWordOrHintBringsBackExactlyThatGrid() => TestGame.Play(game =>
    {
        // Its three words cross in a row of three cells, so most hints land on crossings.
        var puzzle = game.EnterLevel(2);
        // The hints and words are mixed so that the grid is saved and rebuilt from many partial
        // states, not only from a finished word.
        Action[] moves = [Hint, Hint, Hint, () => game.Swipe("tea"), Hint, () => game.Swipe("ate")];
        foreach (var move in moves)
        {
            var before = Picture(puzzle);
            move();
            game.Wait(2);
            var after = Picture(puzzle);
            Assert.NotEqual(before, after);

            game.LeaveLevel();
            // Opening the level again gives a new handler. Hint captures the variable and not its
            // value, so later hints act on the new puzzle.
            puzzle = game.OpenLevel(2);

            // A wrong word takes bricks from the pool, which must not be any that a tile still counts on.
            game.Swipe("tae");
            game.Wait(1);
            Assert.Equal(after, Picture(puzzle));
        }

        void Hint() => puzzle.brickSpawner.ShowClue(fromOnboarding: true);
    });

    [Fact]
    public void TheFirstPuzzleOfALaunchWarmsUpUnseenAndLeavesNothingBehind() => TestGame.Play(game =>
    {
        // Where there is no window, the pieces shown ahead are never met, and so wait, drawn nowhere, for the first level,
        // which shows them under its cover.
        var (ahead, covered) = (0, new List<bool>());
        // Subscribed before the level is entered, so that the frames leading up to it are seen as
        // well.
        game.Stepped += () =>
        {
            if (Stage.Find(LevelWarmUp.PiecesName) is not { } pieces)
                return;
            // A camera that only meets its pieces, in turns, is the unseen warm-up. Any other
            // frame with pieces must have the transition panel at its resting place; a missing
            // screen gives null, which compares as false and fails the test.
            if (pieces.GetComponentInChildren<Camera>() is { OnlyMeets: true, MeetsInTurns: true })
                ahead++;
            else
                covered.Add(Stage.FindComponent<TransitionScreen>()?.transitionPanel.AnchoredPosition == Vector2.Zero);
        };

        game.EnterLevel(2);
        Assert.NotEqual(0, ahead);
        Assert.NotEmpty(covered);
        Assert.All(covered, Assert.True);

        // The second level must add no covered frame, which shows that the warm-up happens once in
        // a launch.
        var first = covered.Count;
        game.LeaveLevel();
        game.OpenLevel(2);
        Assert.Equal(first, covered.Count);
        Assert.Null(Stage.Find(LevelWarmUp.PiecesName));
    });

    [Fact]
    public void ALevelsWheelIsBuiltAFrameAfterItsGridAndFadesInAsIfItHadBegunWithIt() => TestGame.Play(game =>
    {
        // For each frame from the one that lays the grid out: whether the ring had bricks, and how opaque the first was.
        var frames = new List<(bool Ring, float Alpha)>();
        // Recording starts with the first frame in which the grid has tiles and stops after three.
        game.Stepped += () =>
        {
            if (BasePuzzleHandler.Instance is { answerSpawner.activePool.Count: > 0 } puzzle && frames.Count < 3)
                frames.Add((puzzle.brickSpawner.answerPool.Count > 0, puzzle.brickSpawner.answerPool.FirstOrDefault()?.Alpha ?? 0));
        };

        game.EnterLevel(12);
        Assert.Equal([false, true, true], frames.Select(frame => frame.Ring));

        // Half a second's fade, two frames into it in the wheel's first.
        const float fadeSeconds = 0.5f;
        // Opacity is elapsed time over the fade's length: with frames of 1/60 s, two of them give
        // 0.033 / 0.5, about 0.067, and three give 0.1.
        Assert.Equal(2 * (float)Driver.FrameSeconds / fadeSeconds, frames[1].Alpha, 4);
        Assert.Equal(3 * (float)Driver.FrameSeconds / fadeSeconds, frames[2].Alpha, 4);
    });

    [Fact]
    public void APaidHintSurvivesQuittingInMidFlight()
    {
        using var profile = new TestGame();
        var (picture, coins) = profile.Launch(game =>
        {
            var puzzle = game.EnterLevel(3);
            var left = CurrencyManager.Coins - puzzle.ClueCost;
            puzzle.brickSpawner.ShowClue(fromOnboarding: false);
            // The launch ends as soon as the coins drop, while the hint is still on its way. The
            // picture taken at that moment is what the next launch must restore.
            game.Until(() => CurrencyManager.Coins == left, seconds: 1);
            return (Picture(puzzle), left);
        });

        profile.Launch(game => Assert.Equal((picture, coins), (Picture(game.EnterLevel(3)), CurrencyManager.Coins)));
        Assert.Contains("?", picture);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CoinsPaidForAHintWhoseTileFillsMeanwhileBuyOneElsewhereOrComeBack(bool fillEveryTile) =>
        TestGame.Play(game =>
        {
            var puzzle = game.EnterLevel(3);
            var (coins, cost) = (CurrencyManager.Coins, puzzle.ClueCost);
            puzzle.brickSpawner.ShowClue(fromOnboarding: false);

            // The server has the payment for a hint on the first answer; meanwhile another hint takes its tile, or every tile.
            var tiles = puzzle.answerSpawner.activePool;
            var first = puzzle.activeWords[0];
            var target = puzzle.answerSpawner.GetRowFromLength(first.Length, first)!.answerLetters.First(tile => !tile.HasBrick);
            // ToList fixes the choice of tiles before the first clue is added, as each clue
            // changes the HasBrick that the filter looks at.
            foreach (var tile in fillEveryTile ? tiles.Where(tile => !tile.HasBrick).ToList() : [target])
                puzzle.brickSpawner.AddSavedClue(tile.charIndex, LetterOf(tile), tile.answerWord.Word);
            // Counted after the rival clues are in, so that only the paid hint can still change
            // the number.
            var hints = Hints();

            game.Until(() => !puzzle.brickSpawner.isShowingClue, seconds: 5);
            game.Wait(2);
            // With the whole grid full there is nowhere left for the hint, so the coins come back;
            // otherwise one more hint appears and its cost stays paid.
            Assert.Equal(fillEveryTile ? (hints, coins) : (hints + 1, coins - cost), (Hints(), CurrencyManager.Coins));

            static char LetterOf(AnswerLetter tile) => tile.answerWord.Word[tile.answerWord.answerLetters.IndexOf(tile)];

            // OfType skips the empty tiles, and Distinct counts a brick once when crossing answers
            // share it.
            int Hints() => tiles.Select(tile => tile.brickLetter).OfType<BrickLetter>().Distinct().Count(brick => brick.isClue);
        });

    [Fact]
    public void ASolvedLevelThatCannotBeSavedIsNotLost()
    {
        var network = new Network { Outage = ("save_metagame_level_results", TransferFault.DropCall) };
        TestGame.Play(
            game =>
            {
                game.EnterLevel(1);
                new Bot(game).SolveWords();
                // Retry fails as well, since the outage is still on, so the player goes home with
                // the win unsaved.
                game.Tap("Retry");
                game.Wait(1);
                game.Tap("Home");
                game.Until(() => !BasePuzzleHandler.Instance.Exists());
                Assert.All(game.TakeErrors(), error => Assert.Contains("save_metagame_level_results", error));

                network.Outage = null;
                new Bot(game).ReachLevel();
                // Once calls get through, the player is on level 2 with one star, so the win was
                // kept.
                Assert.Equal((2, 1), (BasePuzzleHandler.Instance!.Level.LevelOrder, CurrencyManager.Stars));
            },
            network.Attach);
    }

    [Fact]
    public void ALevelThatCannotBeFetchedOffersTheWayHomeAndAnotherTry()
    {
        var network = new Network { Outage = ("get_metagame_user_level", TransferFault.Stall) };
        TestGame.Play(
            game =>
            {
                game.EnterQuietHouse();
                game.Tap("HUD/Play");
                // A stalled call is only given up after a while, hence the long limit.
                game.Tap("Home", seconds: 90);
                game.Wait(0.4);
                // A failed fetch must not be taken for the end of the track.
                Assert.False(Bot.TrackIsOver);

                game.Tap("HUD/Play");
                game.UntilPressable("Retry", seconds: 90);
                network.Outage = null;
                game.Tap("Retry");
                // A new player's first level may open on the tutorial's speech instead of a free
                // grid, so either counts as loaded.
                game.Until(() => Bot.CanSwipe || game.FindTarget("Speech/Next") is not null);
                Assert.All(game.TakeErrors(), error => Assert.Contains("get_metagame_user_level", error));
            },
            network.Attach);
    }

    [Fact]
    public void AnEventLevelLeavesTheTrackLevelOfTheSameOrderAlone() => TestGame.Play(game =>
    {
        var puzzle = game.EnterLevel(3);
        game.Swipe("elf");
        var (saved, moves) = (Picture(puzzle), Data.Moves);
        game.LeaveLevel();

        // Set before GoToGame, which opens the level from it. Its id and order equal the track
        // level's, so any progress stored under a shared key would show up as a changed grid or
        // move count.
        BasePuzzleHandler.eventResult = new() { NextLevel = new() { LevelId = 3, LevelOrder = 3, Words = ["top", "pot"] } };
        GameManager.GoToGame();
        game.Until(() => Bot.CanSwipe);
        game.Swipe("top");
        Assert.StartsWith("top,;", Preferences.GetString("EVENT_LEVEL_PROGRESS_3"));
        // No event is running in this test, so the server's refusals are expected; any other error
        // fails.
        Assert.All(game.TakeErrors(), error => Assert.Contains("Event not active", error));
        game.LeaveLevel();

        Assert.Equal((saved, moves), (Picture(game.OpenLevel(3)), Data.Moves));
    });

    [Fact]
    public void ReachingTheStarGoalLeadsHomeAndSoDoesTheEndOfTheTrack() => TestGame.Play(game =>
    {
        var bot = new Bot(game);
        game.EnterLevel(299);
        // With the goal at 299, winning that level leads home. Level 300 can still be played after
        // that, and the next PlayLevel returns false because the track has ended.
        BasePuzzleHandler.starGoal = 299;
        Assert.True(bot.PlayLevel());
        Assert.False(BasePuzzleHandler.Instance.Exists());

        Assert.True(bot.PlayLevel());
        Assert.False(bot.PlayLevel());
        game.Tap("Ok");
        game.Until(() => !BasePuzzleHandler.Instance.Exists());
    });

    /// <summary>The found words, then each tile's letter; "?" marks a hint, "!" a brick that is off.</summary>
    private static string Picture(BasePuzzleHandler puzzle) => string.Join(',', puzzle.completedWords) + ";" + string.Join(
        ' ',
        puzzle.answerSpawner.activePool.Select(tile => tile.brickLetter is { } brick
            ? $"{brick.Letter}{(brick.isClue ? "?" : "")}{(brick.Owner.ActiveSelf ? "" : "!")}"
            : "."));
}
