/*
 * Solves the levels below the highest limit, checks that the bot's PlayLevel then returns false,
 * and expects three rounds of Pastimes to end with more coins than before.
 */
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Workbench;

public sealed class PastimesJourney
{
    [Fact]
    public void OnceEveryLevelIsSolvedTheBotStillPlays() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.SolveLevelsBefore(long.MaxValue);
        Assert.False(new Bot(game).PlayLevel());
        var coins = CurrencyManager.Coins;

        var pastimes = new Pastimes(game);
        for (var round = 0; round < 3; round++)
            pastimes.PlayARound();

        Assert.True(CurrencyManager.Coins > coins, "a bundle was bought");
    });
}
