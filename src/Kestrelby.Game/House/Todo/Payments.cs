using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.House.Todo;

/// <summary>Asks the server to complete a task, and tells the player when a payment has not gone through.</summary>
internal static class Payments
{
    public static void Complete(UserMetaGameTodoItem task, int look, int coins, Action<bool> answer) =>
        task.Complete(look, coins, result => answer(result == UserMetaGameCompleteTodoResultType.Success));

    public static void TellRefused() => PopupHandler.Instance.ShowCommonPopup(
        GameHandler.Get("RefusedTitle"), GameHandler.Get("RefusedText"), PopupHandler.Instance.HideCommonPopup);
}
