using Kestrelby.Engine.Input;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>A popup over the puzzle: the back key hides it, and the wheel takes swipes again once it has gone.</summary>
public abstract class PuzzlePopup : Popup
{
    protected override void OnFrame()
    {
        if (Keyboard.BackPressed && IsOnFocus && !IsHiding)
            Hide();
    }

    protected override void OnFinishHideAction()
    {
        base.OnFinishHideAction();
        RaycastHandler.CAN_CLICK = true;
    }
}
