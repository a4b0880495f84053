/*
 * Checks who receives input in the house: the back key with popups, the quit offer and the
 * pointing hand, and the popup canvas during a menu sync. Popup state is static in PopupHandler,
 * so the steps wait for animations to end before reading its count.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.UI.Widgets;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys;

public sealed class HouseShellJourney
{
    [Fact]
    public void TheBackKeyClosesPopupsAndOffersToQuit() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.Tap("HUD/Settings");
        game.Until(() => PopupHandler.OpenedPopupsCount == 1 && !PopupHandler.IsInProgress);
        Assert.False(UIHandler.HUD.jobs.Interactable);

        game.Hit(Key.Escape);
        game.Wait(0.6);
        game.Hit(Key.Escape);
        game.Wait(2);
        Assert.Equal(0, PopupHandler.OpenedPopupsCount);

        game.Hit(Key.Escape);
        game.Tap("Stay");
        game.Wait(2);
        Assert.NotNull(game.FindTarget("HUD/Settings"));

        var taps = 0;
        HandPopup.ShowHand(UIHandler.HUD.settings.Owner, () => taps++, showDelay: 0.5f);
        // Pressed inside the hand's 0.5 second delay. The key must neither cancel the hand nor
        // leave a popup open, so the tap that follows still counts exactly once.
        game.Hit(Key.Escape);
        game.Tap("Hand");
        game.Wait(2);
        Assert.Equal((1, 0, false), (taps, PopupHandler.OpenedPopupsCount, HandPopup.AnyHandPopupsActive()));
    });

    [Fact]
    public void TheSyncGivesInputBackWhenTheDailyRewardIsAlreadyOpen() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        PopupHandler.ShowDailyRewardsPopup();
        game.Wait(2);
        var canvas = UIHandler.popupHandler.RequireComponent<Canvas>();

        UIHandler.Instance.SyncMainMenuInfo();
        // The sync blocks the pointer at once; with a popup already open, it must still hand it
        // back within five seconds.
        Assert.False(canvas.ReceivesPointer);
        game.Until(() => canvas.ReceivesPointer, seconds: 5);
    });
}
