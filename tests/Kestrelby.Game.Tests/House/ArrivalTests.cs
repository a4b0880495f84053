/*
 * Checks the state that outlives an arrival at the house: the static wishes to open a popup, and
 * the manager that is kept across a restart. Both tests catch the game at a moment in between, so
 * their waits and checks must stay in this order.
 */
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Playing;
using static Kestrelby.Game.Tests.House.RoomObjectTests;

namespace Kestrelby.Game.Tests.House;

public sealed class ArrivalTests
{
    [Fact]
    public void WishesForAnArrivalEndWithItEvenWhenTheOnboardingTakesIt() => TestGame.Play(game =>
    {
        game.PassSplash();
        // Set after the splash and before the start, so they are pending when the onboarding story
        // takes the stage.
        HouseHandler.AUTO_OPEN_TODO = HouseHandler.AUTO_OPEN_EVENT = true;
        game.PressStart();
        game.Until(() => RunningStory.HoldsTheStage);

        Assert.False(HouseHandler.AUTO_OPEN_TODO || HouseHandler.AUTO_OPEN_EVENT);
        Assert.Null(PopupHandler.GetOfType<TodoListPopup>());
    });

    [Fact]
    public void ARestartLeavesTheKeptManagerNothingOfTheOldHouse() => InTheHouse(game =>
    {
        var (manager, oldHouse) = (MetaGameManager.instance!, HouseHandler.instance);
        GameManager.Restart();
        game.Until(() => HouseHandler.instance != oldHouse);
        // The new house exists but is not yet loaded. A manager still reporting Loaded here would
        // be speaking of the old house.
        Assert.False(manager.Loaded);

        game.Until(() => manager.Loaded);
        Assert.Same(HouseHandler.instance.GetObject("entrance_floor"), manager.CurrentRoomObject);
        // Expects exactly two pedestrians, both alive and enabled, so none destroyed with the old
        // house may linger in the list.
        Assert.Equal([true, true], manager.pedestrians.Select(pedestrian => pedestrian.Exists() && pedestrian.Enabled));
    });
}
