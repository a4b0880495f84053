/*
 * Follows the events over several weeks of game time, moved on by ComeBackAfter: the daily reward,
 * one event played to its prizes, then the two that follow, and at last the ornaments. Pictures
 * that share a name, such as "garden", stay apart by the running number that Snap puts in front.
 */
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.View;
using Kestrelby.Game.World.Dialogue;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The daily reward, one event from first sight to its claim, the other two, and their prizes in the garden.</summary>
public sealed class EventsTour : Tour
{
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    protected override void Walk()
    {
        var (player, renovator) = (new EventPlayer(Game), new Renovator(Game));
        Game.EnterHouseAt(EventShortcut.FirstTaskWithEvents);
        Game.ComeBackAfter(TimeSpan.Zero);
        renovator.Settle();
        Game.ComeBackAfter(TimeSpan.FromDays(1));
        Game.UntilPressable("Claim");
        Snap("daily-reward", afterSeconds: 1);
        Game.Tap("Claim");
        Snap("daily-claimed", afterSeconds: 0.6);
        renovator.Settle();
        Snap("button");

        WinPrize(player, 5, "ornament");
        WinPrize(player, 20, "look");
        Game.Tap("Finale/Claim");
        Snap("claimed", afterSeconds: 1.5);
        renovator.Settle();

        // Each pass moves a week on, to the next event, and photographs its introduction and its
        // opened popup before its levels are skipped.
        for (var week = 0; week < 2; week++)
        {
            Game.ComeBackAfter(Week);
            Game.UntilPressable("NextLine");
            Snap("introduction", afterSeconds: 3);
            player.Open();
            Snap("new", afterSeconds: 1);
            Game.SkipEventLevels(20);
        }

        Game.ComeBackAfter(TimeSpan.Zero);
        renovator.Settle();
        HouseCameraMovement.instance.worldCamera.OrthographicSize = 8;
        foreach (var ornament in new[] { "rose_arch", "bird_bath", "beach_hut" })
        {
            HouseCameraMovement.instance.PlaceAt(HouseHandler.instance.GetObject(ornament)!.Owner.Position.XY());
            Snap("garden", afterSeconds: 1.5);
        }
    }

    /// <summary>
    /// Passes the levels below the prize by shortcut, with 4 for level 5 and 19 for level 20, and
    /// plays the next one, so that the prize appears as it would for a player.
    /// </summary>
    private void WinPrize(EventPlayer player, int level, string name)
    {
        Game.SkipEventLevels(level - 1);

        // Prizes that the shortcut has passed must count as seen.
        Game.ComeBackAfter(TimeSpan.Zero);
        player.Open();
        Game.Tap("EventPopup/Content/Play");
        Game.Until(() => Bot.CanSwipe);
        Snap("level", afterSeconds: 1);
        player.PlayLevel();
        // False while the popup is missing as well as while it is inactive, so the wait covers
        // both.
        Game.Until(() => TamsaPopup.Instance.IfExists() is { active: true });
        Snap(name, afterSeconds: 5);
        player.Open();
        Snap("progress", afterSeconds: 1.5);
    }
}
