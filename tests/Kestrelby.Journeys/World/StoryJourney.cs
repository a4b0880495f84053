using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.World.Chains;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.World;

public sealed class StoryJourney
{
    [Fact]
    public void ARestartDuringAMemoryLosesNoStarAndOpensTheNextRoomsStory() => TestGame.Play(game =>
    {
        var bot = new Renovator(game);
        game.EnterHouseAt("entrance_rug", spareStars: 4);
        bot.WorkUntil("the memory", () => HouseHandler.GetCharacterByName("Grandfather").Exists());

        GameManager.Restart();
        game.EnterHouse();
        bot.WorkUntil("the hallway's story", () => WorldTamsaTaskChain.ActiveTaskChain?.TaskChainID == "hallway_sheets");
        bot.Settle();

        Assert.Equal(2, CurrencyManager.Stars);
        Assert.False(HouseHandler.GetCharacterByName("Grandfather").Exists());
        Assert.True(bot.DoTask());
    });

    [Fact]
    public void ACarriedBoxIsSetDownByItsClipAndTheBeatLeavesItSo() => TestGame.Play(game =>
    {
        var bot = new Renovator(game);
        game.EnterHouseAt("livingroom_boxes", spareStars: 3);
        var box = HouseHandler.instance.worldTamsa.GetObjectFromItems("box")!;
        var setDown = HouseHandler.instance.GetObject("livingroom_boxes")!.GetComponent<WorldTamsaTaskChain>()!.PostTasks
            .Single(task => task.simpleAnimationTrigger == "PutDown");
        bot.WorkUntil("carrying the box", () => box.ActiveInHierarchy && WorldTamsaTaskChain.ActiveTaskChain?.ActiveTask == setDown);
        bot.WorkUntil("setting it down", () => !box.ActiveInHierarchy);

        Assert.True(setDown.ItemInactivatedFromAnimation);
        Assert.Same(setDown, WorldTamsaTaskChain.ActiveTaskChain?.ActiveTask);
    });
}
