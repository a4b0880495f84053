/*
 * Continue lets the puzzle move on through the shared readyToContinue flag, gives the HUD's coin
 * button its clicks back and hides the popup.
 */
namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Celebrates a solved level.</summary>
public sealed class AfterPuzzlePopup : Popup
{
    public static AfterPuzzlePopup? Instance { get; private set; }

    protected override void OnFirstFrame() => Instance = this;

    public void Continue()
    {
        BasePuzzleHandler.readyToContinue = true;
        PuzzleUIHandler.Instance.IfExists()?.EnableClicksCoinsButton();
        Hide();
    }
}
