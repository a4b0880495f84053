/*
 * Hides the buttons and stars around the shop when it opens and brings them back when it has
 * closed; the two calls belong together. Puzzle and House are looked up at each use, so a HUD that
 * has gone in the meantime is skipped.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Hud;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Hud;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Services.Shop;

/// <summary>Clears the screen round the shop, in the house or in a puzzle, and puts it back.</summary>
internal static class ShopSurroundings
{
    private static PuzzleUIHandler? Puzzle => PuzzleUIHandler.Instance.IfExists();
    /// <summary>
    /// Null while the puzzle UI exists, even if there is a house HUD too, so at most one of the two
    /// is in use.
    /// </summary>
    private static HouseHUD? House => PuzzleUIHandler.Instance.Exists() ? null : UIHandler.HUD.IfExists();

    public static string CoinsText =>
        Puzzle.IfExists()?.coinsText.Text ?? House.IfExists()?.GetCoinsText() ?? CurrencyManager.CoinsText;

    public static void StepAside()
    {
        if (House.IfExists() is { } hud)
        {
            hud.SetPlayableButtonsVisible(false, showAnim: true, triggerStateChange: true, null);
            Slide(hud.stars, visible: false);
            hud.coins.Interactable = true;
        }

        ShowPuzzleButtons(false);
        ObjectTypePopup.Instance.IfExists()?.cg.Alpha = 0;
    }

    public static void ComeBack()
    {
        // If the chooser exists, it is made visible again and the house HUD's state history is
        // left alone.
        if (ObjectTypePopup.Instance.IfExists() is { } chooser)
        {
            chooser.SetIsConfirming(false);
            chooser.cg.Alpha = 1;
        }
        else
        {
            House.IfExists()?.ResetStateHistory(enable: true, animate: true);
        }

        ShowPuzzleButtons(true);
    }

    private static void ShowPuzzleButtons(bool visible)
    {
        // Does nothing outside a puzzle, so its callers need no check of their own.
        if (Puzzle.IfExists() is not { } hud)
            return;

        Slide(hud.stars, visible);
        hud.SetWayBackVisible(visible);
    }

    private static void Slide(HUDElement element, bool visible) =>
        element.SetVisible(visible, showAnim: true, triggerStateChange: false, triggerGroupUpdate: false);
}
