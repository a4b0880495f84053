using System.Numerics;
using Kestrelby.Game.Server.Api;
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

    [Fact]
    public void SpendingAndBoostersChangeThisDeviceStepByStepAndBoostersReachTheServer() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var (coins, suns) = (CurrencyManager.Coins, CurrencyManager.SunBoosters);
        game.Await<bool>(done => CollectiblesEffects.SpendCoins(3, 31, null, () => done(true)));
        Assert.Equal(coins - 30, CurrencyManager.Coins);

        var gained = new List<long>();
        game.Await<bool>(done => CollectiblesEffects.AddBoosters(
            CurrencyManager.BoosterType.Sun, Vector3.Zero, UIHandler.HUD.coins.Owner, 2, 4,
            () => gained.Add(CurrencyManager.SunBoosters - suns), () => done(true)));
        Assert.Equal([2, 4], gained);

        // The server's reply takes the place of the counts, so it must have been told of them.
        game.Wait(2);
        Assert.Equal(suns + 4, CurrencyManager.SunBoosters);
        Assert.Equal(suns + 4, game.Await<UserMetaGameCurrency?>(Backend.GetUserMetaGameCurrency)!.SunBoosters);
    });

    [Fact]
    public void TheCounterRollsUpInASecondAndALaterRollReplacesAnEarlier() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var before = CurrencyManager.Coins;
        UIHandler.Instance.AddCoins(300, delay: 0.3f);
        UIHandler.Instance.AddCoins(100);
        game.Wait(0.5);
        Assert.InRange(Shown() - before, 40, 60);
        game.Wait(1);
        Assert.Equal((before + 100, before), (Shown(), CurrencyManager.Coins));

        static long Shown() => long.Parse(UIHandler.HUD.coins.Text.Text);
    });

    [Fact]
    public void APortraitArrivesWithThePivotAskedFor() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var pivot = new Vector2(0.25f, 0);
        var portrait = game.Await<Engine.Graphics.Sprite>(
            done => UIHandler.LoadExpressionSprite("Orrin_Felbrake_sad", pivot, done));
        Assert.Equal(pivot, portrait.Pivot);
    });
}
