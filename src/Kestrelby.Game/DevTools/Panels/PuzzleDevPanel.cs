/*
 * Starts a booster, a paid clue or the completed-level popup, destroying its own object first. The
 * booster and the clue go through InPuzzle, while the popup does not ask for a puzzle.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Popups;

namespace Kestrelby.Game.DevTools.Panels;

/// <summary>Starts, in an open level, what no button of the game does.</summary>
public sealed class PuzzleDevPanel : SceneComponent
{
    public void ShowBooster(string name) => InPuzzle(_ => BoosterHandler.instance.IfExists()?.ShowBooster(name));

    public void ShowPaidClue() => InPuzzle(puzzle => puzzle.brickSpawner.ShowClue(fromOnboarding: false));

    public void ShowCompletedLevel()
    {
        Owner.Destroy();
        CompletedLevelPopup.Show();
    }

    private void InPuzzle(Action<BasePuzzleHandler> act)
    {
        Owner.Destroy();
        // act runs only in an existing puzzle, outside its win animation and with no booster
        // showing.
        if (BasePuzzleHandler.Instance.IfExists() is { playingWinAnimation: false } puzzle && !Booster.isShowingBooster)
            act(puzzle);
    }
}
