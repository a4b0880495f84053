/*
 * Takes the player from a level back to the map. The back key closes an open shop first, and
 * otherwise reaches HandleBack, which AllowBack guards; OfferWayBack raises that flag two seconds
 * after a level is laid out. GoToMap refuses while a booster is showing, and Leave then does the
 * work once.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.LiveOps.PrizeWheel;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Popups.AfterPuzzle;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Puzzle.Level;

// The ways out of a level.
public partial class BasePuzzleHandler
{
    private const float BackDelaySeconds = 2;

    /// <summary>
    /// Set by Leave and not cleared again, since the puzzle is destroyed on the way to the map. Won
    /// tests it too, so no level ends during the trip.
    /// </summary>
    private bool leaving;

    public bool AllowBack { get; set; }

    protected override void OnAfterFrame()
    {
        if (!Keyboard.BackPressed)
            return;

        // The shop also opens over a booster that is too dear, which has shut the click gate.
        if (Stage.FindComponent<ShopPopup>() is { } shop)
            shop.Hide();
        else if (RaycastHandler.CAN_CLICK && PopupHandler.OpenedPopups.TrueForAll(popup => popup is AfterPuzzlePopup))
            HandleBack();
    }

    public void HandleBack()
    {
        if (!AllowBack)
            return;

        if (AfterPuzzlePopup.Instance.Exists())
        {
            // A second press must not continue the same popup again. OfferWayBack allows going
            // back anew on the next level.
            AllowBack = false;
            AfterPuzzlePopup.Instance.Continue();
        }
        else if (!WheelHandler.instance.Exists())
        {
            // While the prize wheel is open, this is not reached and the press does nothing.
            GoToMap();
        }
    }

    public void GoToMap()
    {
        if (!Booster.isShowingBooster)
            Leave();
    }

    public void ShowDictionary()
    {
        // A missing step reads as finished, so the dictionary opens for players without a stored
        // step.
        var houseIsExplained = Preferences.GetInt(HouseOnboardingKey, HouseOnboardingFinished) == HouseOnboardingFinished;
        if (houseIsExplained || AfterPuzzlePopup.Instance.Exists())
            PopupHandler.ShowDictionaryPopup(string.Join(',', SolvedWords));
    }

    private IEnumerator<Wait> OfferWayBack()
    {
        yield return Yielders.Get(BackDelaySeconds);
        AllowBack = true;
        // The level may have been won within the two seconds. The back key then works for the
        // after-puzzle popup, but the buttons stay hidden.
        if (!ending)
            Hud.SetWayBackVisible(true);
    }

    private void Leave()
    {
        if (leaving)
            return;

        leaving = playingWinAnimation = true;
        AllowBack = false;
        StopAllTasks();
        // Run by the GameManager, because the puzzle's own tasks have just been stopped and the
        // callback destroys the puzzle's parent.
        GameManager.Instance.Run(TransitionManager.TransitionInCoroutine(() =>
        {
            GameManager.GoToMap();
            Owner.Parent.IfExists()?.Destroy();
        }));
    }

    /// <summary>Waits until the request has succeeded. If the player goes home instead, the waiting task ends there.</summary>
    private Wait Insist(Action<Action<bool>> request) => Wait.For(Insistence.On(request, Leave));
}
