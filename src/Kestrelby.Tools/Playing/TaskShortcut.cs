using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.View;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Opens a house that is partly done, for tours and tests that are about what comes later.</summary>
public static class TaskShortcut
{
    /// <summary>From launch: completes the tasks before an item with look 1, then restarts into a calm house.</summary>
    public static void EnterHouseAt(this Driver game, string itemId, int spareStars = 0)
    {
        game.PassSplash();
        game.CompleteTasksBefore(itemId);
        if (spareStars > 0)
            game.Await<bool>(answer => Backend.AddStar(spareStars, answer));
        MetaGameManager.ShouldAutoStartPreTask = false;
        GameManager.Restart();
        game.EnterHouse();
        new Renovator(game).Settle();
    }

    /// <summary>Pays for and completes each task with look 1, on the server alone, up to the one for an item; all when none.</summary>
    public static void CompleteTasksBefore(this Driver game, string? itemId)
    {
        while (game.Await<UserMetaGameTodo?>(Backend.GetUserMetaGameTodo)?.Items is [var task, ..] && task.ItemId != itemId)
        {
            game.Await<bool>(answer => Backend.AddStar(task.StarsPrice, answer));
            game.Await<UserMetaGameCompleteTodoResultType>(answer => task.Complete(1, 0, answer));
        }
    }

    /// <summary>Where on the screen an object of the house is.</summary>
    public static Vector2 PointOf(string itemId) =>
        HouseWorldCamera.instance!.cam.WorldToScreen(HouseHandler.instance.GetObject(itemId)!.Owner.Position).XY();
}
