/*
 * Checks the effects that fly stars, coins and boosters over the house, and above all what they do
 * to the wallet. Callbacks note each landing and the end, and CurrencyManager is read at those
 * moments to see what the device shows. Where the server matters, its own figures are fetched and
 * compared. The tests start in the quiet house and measure against the amounts held at the start.
 */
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
            // Completion must not come from within the call itself, not even when there are no
            // stars to wait for.
            Assert.Equal(0, completed);
            game.Wait(3);
            Assert.Equal((stars, 1), (flown, completed));
        }

        // The flown stars must be cleared away after the last round.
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
        // The callback comes while coins are still in the air, so the end of the flight has to be
        // awaited separately.
        Assert.NotEmpty(coins.Children);
        game.Until(() => coins.Children.Count == 0, seconds: 3);
        // This effect is for show only: it flew "+40", but the amount held is unchanged.
        Assert.Equal(before, CurrencyManager.Coins);

        var credited = new List<long>();
        var counter = UIHandler.HUD.coins.Icon.Owner;
        game.Await<bool>(done => CollectiblesEffects.AddCoins(
            Vector3.Zero, counter, 5, 52, () => credited.Add(CurrencyManager.Coins - before), () => done(true)));
        // The 52 coins are spread over five flights of 10 in whole numbers, so the count read at
        // the fifth landing is 50.
        Assert.Equal([10, 20, 30, 40, 50], credited);
        Assert.Empty(counter.Children);
    });

    [Fact]
    public void WhatCollectiblesBringIsTheServersGrantShownOnThisDeviceAndNeverPaidTwice() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var (coins, suns) = (CurrencyManager.Coins, CurrencyManager.SunBoosters);

        // As the daily visit pays the day's coins, the server has granted them before they fly.
        game.Await<bool>(done => Backend.AddCoins(50, (accepted, _) => done(accepted)));
        game.Await<bool>(done => Backend.AddBoosters("sun", 4, (accepted, _) => done(accepted)));
        // Both counts are measured from before the grants. The first landing shows 10, not 50, so
        // the granted coins come into view only as they land.
        var landed = new List<long>();
        game.Await<bool>(done => CollectiblesEffects.AddCoins(
            Vector3.Zero, UIHandler.HUD.coins.Icon.Owner, 5, 50, () => landed.Add(CurrencyManager.Coins - coins), () => done(true)));
        game.Await<bool>(done => CollectiblesEffects.AddBoosters(
            CurrencyManager.BoosterType.Sun, Vector3.Zero, UIHandler.HUD.coins.Owner, 2, 4,
            () => landed.Add(CurrencyManager.SunBoosters - suns), () => done(true)));
        game.Wait(2);
        Assert.Equal([10, 20, 30, 40, 50, 2, 4], landed);
        // Grant and flight together give 50 coins and 4 boosters, not twice that, and the server's
        // figures below must agree.
        Assert.Equal((coins + 50, suns + 4), (CurrencyManager.Coins, CurrencyManager.SunBoosters));
        var held = game.Await<UserMetaGameCurrency?>(Backend.GetUserMetaGameCurrency)!;
        Assert.Equal((coins + 50, suns + 4), (held.Coins, held.SunBoosters));

        // Spending is shown step by step, and the server keeps what it holds.
        game.Await<bool>(done => CollectiblesEffects.SpendCoins(3, 31, null, () => done(true)));
        // The 31 coins go in three steps of 10, so 30 are taken from the 50 gained and 20 remain
        // on show.
        Assert.Equal(coins + 20, CurrencyManager.Coins);
        game.Wait(2);
        Assert.Equal(coins + 50, game.Await<UserMetaGameCurrency?>(Backend.GetUserMetaGameCurrency)!.Coins);
    });

    [Fact]
    public void TheCounterRollsUpInASecondAndALaterRollReplacesAnEarlier() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var before = CurrencyManager.Coins;
        // The 300 would start at 0.3 seconds, but the call right after it replaces it.
        UIHandler.Instance.AddCoins(300, delay: 0.3f);
        UIHandler.Instance.AddCoins(100);
        game.Wait(0.5);
        // Half a second into a roll of one second, about half of the 100 is shown; the range
        // leaves room for the frame steps.
        Assert.InRange(Shown() - before, 40, 60);
        game.Wait(1);
        // The counter rests at 100 more, while the amount held has not moved: the roll changes
        // only the text.
        Assert.Equal((before + 100, before), (Shown(), CurrencyManager.Coins));

        static long Shown() => long.Parse(UIHandler.HUD.coins.Text.Text);
    });

    [Fact]
    public void APortraitArrivesWithThePivotAskedFor() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        // An uneven pivot, different in each direction, also shows up a swap of the two values.
        var pivot = new Vector2(0.25f, 0);
        var portrait = game.Await<Engine.Graphics.Sprite>(
            done => UIHandler.LoadExpressionSprite("Orrin_Felbrake_sad", pivot, done));
        Assert.Equal(pivot, portrait.Pivot);
    });
}
