using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Tells the player that a task needs more stars, and offers to go and earn them.</summary>
public sealed class NotEnoughStarsPopup : Popup
{
    [Authored] public required UiButton playBtn { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        playBtn.OnClick.Add(Play);
    }

    protected override void OnFinishHideAction()
    {
        base.OnFinishHideAction();
        UIHandler.HUD.IfExists()?.ResetStateHistory(true, true);
    }

    private void Play()
    {
        if (IsHiding)
            return;

        Hide();
        BasePuzzleHandler.eventResult = null;
        GameManager.GoToGame();
    }
}
