/*
 * Collects the small actions of the house UI that buttons call, most of them a single step handed
 * to the HUD, the popups or the game. The HUD switches share Slide, so they animate and update
 * state in the same way. Wiping progress takes two steps: ResetPrefs only asks, and WipeProgress
 * runs from the popup's yes callback.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.UI.Hud;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.UI.Shell;

// The actions that content can bind to a button.
public sealed partial class UIHandler
{
    public void EnableStarsButton(bool enable) => Slide(HUD.stars, enable);

    public void EnableCoinsButton(bool enable) => Slide(HUD.coins, enable);

    public void EnableTodoButton(bool enable) => Slide(HUD.todo, enable);

    public void EnablePlayButton(bool enable) => Slide(HUD.jobs, enable);

    public void OpenRatePopup() => PopupHandler.ShowRatePopup();

    /// <summary>
    /// Opening this gate is not enough by itself: RaycastHandler also needs FORCED_CAN_CLICK, no
    /// booster showing and no popup covering the world.
    /// </summary>
    public void ToggleClick(bool trueOrFalse) => RaycastHandler.CAN_CLICK = trueOrFalse;

    public void ClickTrue() => ToggleClick(true);

    /// <summary>
    /// Answers for events as a whole; it does not check that a button exists or that a given event
    /// is still running.
    /// </summary>
    public bool CanActivateEventButton()
    {
        Log.Info(nameof(CanActivateEventButton));
        return EventsManager.Instance.EventActive;
    }

    public void RewardedVideoAvailabilityChanged(object available)
    {
    }

    public void LevelCompleteContinue() => GameHandler.Instance.canContinue = true;

    /// <summary>Wipes all that is saved on this device: never bind it where a player can press it.</summary>
    public void ResetPrefs() => PopupHandler.Instance.ShowCommonPopup(
        "Reset", "Beware, by clicking yes you will remove all your progress and coins",
        null, WipeProgress, PopupHandler.Instance.HideCommonPopup, "Yes", "No");

    public void ShareGame()
    {
        // Bricks with the letters a, b and c are sent as "A,B,C", in the order of SwipeableBricks.
        var letters = string.Join(',', GameHandler.Instance.SwipeableBricks.Select(brick => brick.Letter));
        Orvo.TrackEvent("share_level_help");
        Backend.ShareLevelHelp(letters.ToUpperInvariant());
    }

    private static void Slide(HUDElement element, bool visible) =>
        element.SetVisible(visible, showAnim: true, triggerStateChange: true, triggerGroupUpdate: true);

    private static void WipeProgress()
    {
        // The wipe is saved before LoadNextLevel, so the load starts from emptied preferences.
        Preferences.DeleteAll();
        Preferences.Save();
        var game = GameHandler.Instance;
        (game.Coins, game.Score) = (game.Coins, game.Score);
        game.LoadNextLevel();
        PopupHandler.Instance.HideCommonPopup();
    }
}
