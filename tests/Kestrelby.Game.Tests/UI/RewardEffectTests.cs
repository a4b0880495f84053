using System.Numerics;
using Kestrelby.Game.UI.Effects;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.UI;

public sealed class RewardEffectTests
{
    [Fact]
    public void EachStarReportsOnceAndEvenNoStarsComplete() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        foreach (var stars in new[] { 0, 1, 3 })
        {
            var (flown, completed) = (0, 0);
            StarEffect.instance.Move(Vector3.Zero, stars, () => completed++, () => flown++);
            Assert.Equal(0, completed);
            game.Wait(3);
            Assert.Equal((stars, 1), (flown, completed));
        }

        Assert.Empty(StarEffect.instance.Owner.Children);
    });

    [Fact]
    public void OnlyCollectiblesTouchTheWallet() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var before = CurrencyManager.Coins;
        var coins = AddCoinVisual.instance.coinParent;
        game.Await<bool>(done => AddCoinVisual.instance.AddCoins(40, () => done(true)), seconds: 1.5);
        Assert.True(game.Shows("+40"));
        Assert.NotEmpty(coins.Children);
        game.Until(() => coins.Children.Count == 0, seconds: 3);
        Assert.Equal(before, CurrencyManager.Coins);

        var credited = new List<long>();
        var counter = UIHandler.HUD.coins.Icon.Owner;
        game.Await<bool>(done => CollectiblesEffects.AddCoins(
            Vector3.Zero, counter, 5, 52, () => credited.Add(CurrencyManager.Coins - before), () => done(true)));
        Assert.Equal([10, 20, 30, 40, 50], credited);
        Assert.Empty(counter.Children);
    });
}
