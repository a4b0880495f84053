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
}
