using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Opens a level far along the track, for tours and tests that are about that level alone.</summary>
public static class LevelShortcut
{
    /// <summary>From launch: reports the levels before it as solved, then presses Play in a quiet house.</summary>
    public static BasePuzzleHandler EnterLevel(this Driver game, long order)
    {
        game.EnterQuietHouse();
        return game.OpenLevel(order);
    }

    /// <summary>The same from the house.</summary>
    public static BasePuzzleHandler OpenLevel(this Driver game, long order)
    {
        game.SolveLevelsBefore(order);
        new Bot(game).ReachLevel();
        return BasePuzzleHandler.Instance!;
    }

    public static void SolveLevelsBefore(this Driver game, long order)
    {
        var level = game.Await<CurrentLevelResults?>(Backend.GetCurrentLevel);
        while (level is { NoLevel: false } && level.LevelOrder < order)
        {
            var id = level.LevelId;
            level = game.Await<LevelCompletedResults?>(
                answer => Backend.SaveLevelResults(id, 0, (_, saved) => answer(saved)))?.NextLevel;
        }

        game.Await<bool>(answer => CurrencyManager.Sync(() => answer(true), updateUI: true));
    }

    /// <summary>Presses the puzzle's back button, and waits for the house.</summary>
    public static void LeaveLevel(this Driver game)
    {
        game.Until(() => BasePuzzleHandler.Instance!.AllowBack);
        game.Tap("PuzzleHUD/Back");
        game.Until(() => !BasePuzzleHandler.Instance.Exists() && !Game.Foundation.Flow.GameManager.Instance.IsSwitching);
    }
}
