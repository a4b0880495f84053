/*
 * Checks by drawing order which parts of the HUD stay in front of an open to-do list: the two
 * counters do, the buttons do not. The order is compared with that of the popup canvas, first with
 * the list open and again after it has closed.
 */
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using static Kestrelby.Game.Tests.House.RoomObjectTests;

namespace Kestrelby.Game.Tests.House;

public sealed class HudUnderPopupsTests
{
    [Fact]
    public void TheToDoListKeepsOnlyTheCountersInFrontOfItsShade() => InTheHouse(game =>
    {
        game.Tap("HUD/Todo");
        game.Until(() => PopupHandler.GetOfType<TodoListPopup>() is { IsOnFocus: true });

        var popups = UIHandler.popupHandler.UICanvas.Order;
        Assert.All(["Stars", "Coins"], counter => Assert.True(DrawnAt(counter) > popups, counter));
        Assert.All(["Settings", "Album", "Todo", "Play"], part => Assert.True(DrawnAt(part) < popups, part));

        game.Tap("TodoList/Close");
        game.Until(() => PopupHandler.OpenedPopupsCount == 0);
        Assert.True(DrawnAt("Settings") < UIHandler.popupHandler.UICanvas.Order);
    });

    /// <summary>
    /// Siblings can give different orders, so the search for a Canvas has to begin at the part
    /// itself. Single fails when a part is missing or its name occurs twice.
    /// </summary>
    private static int DrawnAt(string part) =>
        UIHandler.HUD.Owner.Children.Single(child => child.Name == part).GetComponentInParent<Canvas>()!.SortingOrder;
}
