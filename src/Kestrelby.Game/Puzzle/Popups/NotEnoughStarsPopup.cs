using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Tells the player that a task needs more stars, and offers to go and earn them.</summary>
public sealed class NotEnoughStarsPopup : Popup
{
    [Authored] public required UiButton playBtn { get; init; }

    /// <summary>Says how many stars are missing, and so how many puzzles will earn them.</summary>
    [Authored] public required UiText text { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        playBtn.OnClick.Add(Play);
        text.Text = Missing(BasePuzzleHandler.starGoal, CurrencyManager.Stars);
    }

    /// <summary>Every solved puzzle earns one star, so the stars missing are the puzzles to play.</summary>
    public static string Missing(int price, long held)
    {
        var missing = Math.Max(1, price - held);
        return missing == 1
            ? GameHandler.Get("Puzzle/NotEnoughStarsOne")
            : GameHandler.Get("Puzzle/NotEnoughStarsMany").Replace("[0]", $"{missing}");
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
