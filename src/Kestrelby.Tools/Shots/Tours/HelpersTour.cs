/*
 * Carries a box until it is set down, then goes through the older panels and house helpers of the
 * developer menu. The Renovator does the house work and must settle before the menu is opened, and
 * each screen is closed before the next is called up.
 */
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.World.Chains;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>A box set down, and the developer menu's older panels and helpers of the house.</summary>
public sealed class HelpersTour : DevMenuTour
{
    protected override void Walk()
    {
        Game.EnterHouseAt("livingroom_boxes", spareStars: 3);
        // With no active chain or task the comparison is false, so the work simply goes on until a
        // task with this trigger comes up.
        new Renovator(Game).WorkUntil("setting the box down", () =>
            WorldTamsaTaskChain.ActiveTaskChain?.ActiveTask?.simpleAnimationTrigger == "PutDown");
        Snap("put-down", afterSeconds: 0.4);
        new Renovator(Game).Settle();

        Game.OpenFromDevMenu("Older panels");
        Snap("older-panels", afterSeconds: 0.5);
        Game.Tap("OlderPanels/Social");
        Snap("social-hub", afterSeconds: 1);
        Game.Tap("SocialHub/Panel/Close");
        Game.Wait(1);
        Game.OpenFromDevMenu("Older panels");
        Game.Tap("OlderPanels/Continued");
        Snap("to-be-continued", afterSeconds: 1);
        // Closed through its owner, without a tap.
        PopupHandler.Instance.ToBeContinuedPopup!.Owner.Destroy();

        foreach (var (entry, screen) in new[]
        {
            ("Quiet new-task toast", "quiet-toast"), ("Camera trigger and pass-by effect", "camera-helpers"),
            ("Icon named by a template", "template-icon"), ("Tracking consent tile", "consent-tile"),
        })
        {
            Game.OpenFromDevMenu(entry);
            Snap(screen, afterSeconds: 1);
            Game.Tap("DevBack");
            Game.Wait(0.5);
        }
    }
}
