/*
 * Calls up the local profile, the ad, the store, the share notice and a reminder, without going
 * past the start screen. Each is dismissed or left to pass before the next, so that they do not
 * overlap.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Reminders;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The screens that stand in for outside services, each called up over the start screen.</summary>
public sealed class StandInsTour : Tour
{
    protected override void Walk()
    {
        Game.Tap(Launching.AcceptButton);
        // A rewarded video can be shown only once one is on offer.
        Game.Until(() => DravikSupersonicManager.CanOffer(RewardType.taskList));
        Game.Wait(5);

        Game.Tap("StartScreen/Connect");
        Game.Tap("ProfileDialog/Frame/Name");
        Game.Type("Ada");
        Game.Tap("Password");
        Game.Type("teapot");
        Snap("local-profile", afterSeconds: 1);
        // Leaves the dialog without signing in.
        Game.Hit(Key.Escape);
        Game.Wait(1);

        DravikSupersonicManager.Instance!.ShowRewardedVideo(RewardType.taskList);
        Snap("ad", afterSeconds: 2.5);
        Game.Tap("Skip");
        Game.Wait(1);

        Purchases.Buy(new PurchaseOrder("kestrelby_coinpack_3", default, Coins: 800), null);
        Snap("store", afterSeconds: 1);
        Game.Tap("Cancel");

        OrvoUtils.ShareText("", "", "Kestrelby");
        Snap("shared", afterSeconds: 1);
        Game.Wait(5);

        PushNotificationsHoarder.ScheduleInactiveEvening();
        // The reminder is scheduled first, and the clock then skips past its time.
        Game.Skip(TimeSpan.FromDays(3));
        Snap("reminder", afterSeconds: 2);
    }
}
