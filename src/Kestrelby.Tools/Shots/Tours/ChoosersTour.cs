/*
 * Plays the house's tasks in order, and stops at each listed item to photograph its chooser before
 * completing the task.
 */
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.View;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The chooser of each of the first tasks that offer looks, as it opens: where the camera frames the object.</summary>
public sealed class ChoosersTour : Tour
{
    /// <summary>
    /// Must follow the order of the tasks: the search for an item completes the tasks before it and
    /// cannot go back.
    /// </summary>
    private static readonly string[] Items =
        ["entrance_floor", "entrance_walls", "entrance_bench", "entrance_coats", "entrance_console", "entrance_rug"];

    protected override void Walk()
    {
        Game.EnterHouseAt(Items[0], spareStars: 20);
        var renovator = new Renovator(Game);
        foreach (var item in Items)
        {
            while (Game.Await<UserMetaGameTodo?>(Backend.GetUserMetaGameTodo)?.Items is [var task, ..] && task.ItemId != item)
                renovator.DoTask();

            renovator.WorkUntil($"the chooser of {item}", () => ObjectTypePopup.Instance.Exists() && !ObjectTypePopup.Instance.IsShowing);
            // The framing is what the picture is about, so the camera must have come to rest.
            Game.Until(() => !HouseCameraMovement.instance.moving);
            Snap(item, afterSeconds: 1);
            renovator.DoTask();
        }
    }
}
