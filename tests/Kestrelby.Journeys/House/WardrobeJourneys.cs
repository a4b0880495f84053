/*
 * Plays through the house's outfit chooser and the clothes store to check that an outfit is kept,
 * paid for and not lost. A TestGame holds one profile over several Launch calls, so a later launch
 * sees what an earlier one saved, while TestGame.Play runs a single session. A Network attached
 * through the options can drop one named server call. Results are read back from the game's static
 * handlers and from the material on the host's body.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Clothes;
using Kestrelby.Journeys.Start;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.House;

public sealed class WardrobeJourneys
{
    private static string? Worn =>
        HouseHandler.instance.worldTamsa.GetObjectFromItems("body")!.GetComponent<Renderer>()!.Material?.Name;

    [Fact]
    public void AnOutfitChosenByALongPressIsWornAtTheNextStart()
    {
        using var profile = new TestGame();
        profile.Launch(game =>
        {
            game.EnterQuietHouse();
            game.HoldTheHost();
            game.Wait(2);
            // Picks the rightmost item in the chooser. The later checks for "jumper" rest on that
            // order, so an outfit placed further right would change the result.
            game.Tap(UiProbe.Targets().Where(target => target.Object.GetComponent<ObjectTypePopupItem>() is not null)
                .MaxBy(target => target.Point.X)!.Point);
            game.Tap("Confirm");
            game.Wait(2);
            Assert.Equal("jumper", Worn);
        });
        profile.Launch(game =>
        {
            game.EnterQuietHouse();
            Assert.Equal("jumper", Worn);
        });
    }

    [Fact]
    public void AnOutfitForSaleIsPaidForBeforeItIsKept()
    {
        var network = new Network();
        TestGame.Play(
            game =>
            {
                game.EnterQuietHouse();
                var (host, coins) = (HouseHandler.instance.worldTamsa, CurrencyManager.Coins);
                game.HoldTheHost();
                game.Wait(2);
                network.Outage = ("add_coins", TransferFault.DropCall);
                game.Tap("Choice1");
                game.Tap("Confirm");
                game.Tap("Ok");
                game.Wait(1);
                // With add_coins dropped the purchase must leave no trace: the host is back in the
                // overalls, the outfit is unowned and the balance is as before.
                Assert.Equal(("overalls", false, coins), (Worn, host.IsUniformOwned(1, false), CurrencyManager.Coins));
                game.TakeErrors();

                network.Outage = null;
                game.Tap("Choice1");
                game.Tap("Confirm");
                game.Wait(3);
                Assert.Equal(("sundress", true, coins - 5), (Worn, host.IsUniformOwned(1, false), CurrencyManager.Coins));
                Assert.Equal($"{coins - 5}", UIHandler.HUD.GetCoinsText());
            },
            network.Attach);
    }

    [Fact]
    public void NoGarmentIsLostToASaveInFlightOrToAFailedLoad()
    {
        using var profile = new TestGame();
        profile.Launch(game =>
        {
            game.EnterQuietHouse();
            Gain("first");
            // Follows the first save with no wait between them, so the second can start while the
            // first is still in flight.
            Gain("second");
            game.Wait(2);
        });
        profile.Launch(
            game =>
            {
                game.EnterQuietHouse();
                Assert.False(ClothesHandler.ClothingItemInfoExists("first"));
                // A save made after the failed load must not replace the stored list with one
                // holding just "third". The next launch checks that the first two ids are still
                // owned.
                Gain("third");
                game.Wait(2);
                game.TakeErrors();
            },
            options => new Network { Outage = ("get_user_clothes", TransferFault.DropCall) }.Attach(options));
        profile.Launch(game =>
        {
            game.EnterQuietHouse();
            Assert.All(["first", "second"], id => Assert.True(ClothesHandler.GetClothingItemInfo(id)?.owned));
        });
    }

    private static void Gain(string id)
    {
        ClothesHandler.SetClothingItemInfo(new ClothingItemInfo { id = id, owned = true });
        ClothesHandler.Save();
    }
}
