/*
 * Buys products, sales and ad removal through the screen and checks that what was paid for arrives
 * once, even when the shop closes, a reply is lost or the game is killed. Tests take the wallet
 * before a purchase, work out the expected one, pay, and compare through AssertCoins and the
 * server's wallet. Network injects lost replies and counts requests. KillAfter simulates a kill by
 * restoring the preferences as they were right after payment, so the next launch on the same
 * profile has to finish the delivery.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Input;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.Services.Shop.Rows;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Hosting;
using Kestrelby.Journeys.Start;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Shop;

public sealed class PurchaseJourneys
{
    /// <summary>
    /// After the name and coins come reveal, sun, birds and flower counts, with 0 for those left
    /// out. So bundle_3 brings 1500 coins, one reveal, one sun, one birds and no flower.
    /// </summary>
    private static readonly Goods[] Catalogue =
    [
        new("bundle_starter", 200, 1, 1), new("bundle_1", 200, 3), new("bundle_2", 800, 1, 1), new("bundle_3", 1500, 1, 1, 1),
        new("bundle_4", 3500, 4, 4, 4), new("bundle_5", 8000, 4, 4, 4, 4), new("bundle_6", 20000, 20, 20, 20, 20),
        new("coinpack_1", 200), new("coinpack_3", 800), new("coinpack_4", 1500), new("coinpack_5", 3500),
        new("coinpack_6", 8000), new("coinpack_7", 20000),
    ];

    public enum Mishap { None, ShopClosed, ReplyLost }

    [Theory]
    [InlineData(Mishap.None)]
    [InlineData(Mishap.ShopClosed)]
    [InlineData(Mishap.ReplyLost)]
    public void EachProductArrivesExactlyOnce(Mishap mishap)
    {
        var network = new Network();
        TestGame.Play(
            game =>
            {
                game.EnterQuietHouse();

                game.AssertCoins(game.Wallet().Coins);
                foreach (var goods in Catalogue)
                {
                    // Taken before paying, so the later comparison covers this purchase alone and
                    // an earlier product arriving twice would show up too.
                    var expected = goods.AddedTo(game.Wallet());
                    Choose(game, goods.Product);
                    game.Pay();
                    if (mishap == Mishap.ShopClosed)
                        game.Tap("Shop/Close");
                    if (mishap == Mishap.ReplyLost)
                    {
                        // Set after Pay returns, so it relies on add_coins being sent later than
                        // that. The errors taken below prove that the fault did strike; without
                        // them a run with no lost reply would pass as well.
                        network.Outage = ("add_coins", TransferFault.DropReply);
                        game.Wait(4);
                        network.Outage = null;
                        Assert.NotEmpty(game.TakeErrors());
                    }

                    game.AssertCoins(expected.Coins);
                    Assert.Equal(expected, game.Wallet());
                }

                Assert.False(game.ShowsPart("Housewarming"));
            },
            options => network.Attach(options));
    }

    [Fact]
    public void EachProductSurvivesAKillJustAfterPaying()
    {
        using var profile = new TestGame();
        // The first launch buys nothing and gives the starting balance. The profile is shared by
        // the launches after it, so purchases add up.
        var expected = profile.Launch(game =>
        {
            game.EnterQuietHouse();
            return game.Wallet().Coins;
        });

        foreach (var goods in Catalogue)
        {
            KillAfter(profile, expected, game => Choose(game, goods.Product));
            // Raised after the kill, since KillAfter checks the balance before it buys. A
            // product's coins are therefore verified at the start of the next launch.
            expected += goods.Coins;
        }

        // This purchase brings no coins, so expected stays as it is, and HasAdFree shows its
        // arrival in the last launch.
        KillAfter(profile, expected, game =>
        {
            game.Tap("HUD/Coins");
            game.Tap("$3.99");
        });
        profile.Launch(game =>
        {
            game.EnterQuietHouse();
            game.AssertCoins(expected);
            // The catalogue's flowers are 4 from bundle_5 and 20 from bundle_6, so 24 are
            // expected, on a profile that must start with none.
            Assert.Equal(Catalogue.Sum(goods => goods.Flower), game.Wallet().FlowerBoosters);
            Assert.True(Backend.HasAdFree());
        });
    }

    [Theory]
    [InlineData(1, "$0.49")]
    [InlineData(3, "$1.99")]
    [InlineData(4, "$2.99")]
    [InlineData(5, "$5.99")]
    public void EachSaleSurvivesAKillJustAfterPaying(int pack, string price)
    {
        using var profile = new TestGame();
        // With null there is no balance to compare, so KillAfter takes the one it finds and
        // returns it.
        var before = KillAfter(profile, null, TakeTheSale, options => Shopping.WithOffers(options, pack));
        profile.Launch(game =>
        {
            game.EnterQuietHouse();
            game.AssertCoins(before + 1200);
        });

        void TakeTheSale(Driver game)
        {
            game.Tap("Sale/Face");
            game.Tap(price);
        }
    }

    [Fact]
    public void AdFreeEndsTheInterstitialsAndACancelBuysNothing() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        // Shows that ads do appear before the purchase; otherwise their absence at level 30 would
        // prove nothing.
        Assert.True(ShowsAdAt(game, 20));
        PopupHandler.Instance.RequestNoAdPopup = true;
        game.Tap("NoAds/Buy");
        game.Tap("Choices/Cancel");
        game.Wait(1);
        Assert.False(Backend.HasAdFree());

        game.Tap("NoAds/Buy");
        game.Pay();
        game.Tap("PuzzleHUD/Coins");
        game.UntilShown("Owned");
        game.Hit(Key.Escape);
        game.LeaveLevel();
        Assert.False(ShowsAdAt(game, 30));
    });

    [Fact]
    public void ASaleAndAProposedPackPayTheirCoins() => TestGame.Play(
        game =>
        {
            game.EnterQuietHouse();
            game.OpenLevel(111);
            var coins = game.Wallet().Coins;
            game.Tap("BoostersRight/Flower");
            game.Tap("Offer/Use");
            // The popup names the shortfall against 500 coins: a purse of 200 gives "needed: 300".
            game.UntilShownPart($"needed: {500 - coins}");
            game.Tap("$2.99");
            game.Pay();
            // The assignment also updates coins, so the sale's check further down expects 2000
            // more than the start: 800 from the pack and 1200 from the sale.
            game.AssertCoins(coins += 800);
            game.Tap("Offer/Cancel");
            game.LeaveLevel();

            new Bot(game).Pursue("the sale", () => game.FindTarget("Sale/Face") is not null, (_, _) => false);
            game.Tap("Sale/Face");
            game.UntilShown("+50%");
            game.Tap("$1.99");
            game.Pay();
            game.AssertCoins(coins + 1200);
            Assert.Null(game.FindTarget("Sale/Face"));

            // Asking for the popup directly, once the sale is bought, must open nothing and leave
            // the HUD usable.
            PopupHandler.Instance.ShowSalePopup();
            game.Wait(2);
            Assert.Null(Stage.Find("SalePopup"));
            game.UntilPressable("HUD/Settings");
        },
        options => Shopping.WithOffers(options));

    [Theory]
    [InlineData(1, "$0.49")]
    [InlineData(4, "$2.99")]
    [InlineData(5, "$5.99")]
    public void EachOtherSaleArrivesOnceThoughItsReplyIsLost(int pack, string price)
    {
        var network = new Network();
        TestGame.Play(
            game =>
            {
                game.EnterQuietHouse();
                var coins = game.Wallet().Coins;
                game.Tap("Sale/Face");
                game.Tap(price);
                // The fault is in place before paying, so the first add_coins reply cannot slip
                // through. It is lifted after the wait, and the coins must then have been added
                // once, not twice.
                network.Outage = ("add_coins", TransferFault.DropReply);
                game.Pay();
                game.Wait(4);
                network.Outage = null;
                Assert.NotEmpty(game.TakeErrors());
                game.AssertCoins(coins + 1200);
            },
            options => network.Attach(Shopping.WithOffers(options, pack)));
    }

    [Fact]
    public void AProposedBundleBringsItsBoostersOneRequestAKindThoseItHasNoneOfToo()
    {
        var network = new Network();
        TestGame.Play(
            game =>
            {
                game.EnterQuietHouse();
                var expected = Catalogue.Single(goods => goods.Product == "bundle_3").AddedTo(game.Wallet());
                game.OpenDevOffer("Bundles");
                game.Tap("$5.99");
                // Counted just before paying, so earlier requests do not matter.
                var sent = BoosterRequests();
                game.Pay();
                game.AssertCoins(expected.Coins);
                Assert.Equal(expected, game.Wallet());
                // bundle_3 has three kinds of booster, yet four requests are expected, because
                // flower is sent with a count of zero.
                Assert.Equal(sent + 4, BoosterRequests());
            },
            options => network.Attach(options) with { DeveloperMode = true });

        int BoosterRequests() => network.Calls.Count(call => call.Name == "add_boosters");
    }

    /// <summary>One launch that ends as the store answers. Returns the coins that there were before the purchase.</summary>
    private static long KillAfter(
        TestGame profile, long? coinsExpected, Action<Driver> choose, Func<SessionOptions, SessionOptions>? adjust = null)
    {
        var file = Path.Combine(profile.ProfileFolder, "preferences.json");
        var (coins, onDisk) = profile.Launch(
            game =>
            {
                game.EnterQuietHouse();
                // A given balance is asserted, which checks the purchase of the launch before;
                // null accepts whatever the wallet holds.
                var before = coinsExpected ?? game.Wallet().Coins;
                game.AssertCoins(before);
                choose(game);
                game.Pay();
                // Read inside the session, as soon as Pay returns. Whatever the game saves while
                // shutting down is overwritten with this text below.
                return (before, File.ReadAllText(file));
            },
            adjust);

        // A killed game saves nothing on its way out.
        File.WriteAllText(file, onDisk);
        return coins;
    }

    /// <summary>
    /// Tells whether an ad panel appeared at some moment on the way into the level, not just at the
    /// end.
    /// </summary>
    private static bool ShowsAdAt(Driver game, long level)
    {
        var shown = false;
        var watch = new SceneObject("Watch");
        watch.KeepAcrossScenes();
        // The tween serves as a per-frame callback, and the |= keeps a sighting after the panel
        // has gone. Its 600 seconds must outlast the journey, and its object must survive the
        // scene change, or an ad could go unseen.
        Tween.Value(watch, 0, 1, 600, _ => shown |= Stage.Find("AdPanel") is not null);
        game.OpenLevel(level);
        game.Wait(2);
        new Bot(game).ReachLevel();
        watch.Destroy();
        return shown;
    }

    private static void Choose(Driver game, string product)
    {
        // A purchase may leave the shop open, and then the HUD button is not tapped again. After a
        // closed shop or a fresh launch the full way in is taken.
        if (ShopPopup.OpenState == ShopPopup.OpeningState.Closed)
        {
            game.Tap("HUD/Coins");
            game.Tap("MoreOffers");
        }

        // Rows are matched by store id, so "bundle_1" looks for "kestrelby_bundle_1" whatever the
        // row's text or place.
        game.TapInShop(target => target.Object.GetComponentInParent<ShopRow>()?.Entry?.AndroidSku == $"kestrelby_{product}");
    }

    private sealed record Goods(string Product, long Coins, long Reveal = 0, long Sun = 0, long Birds = 0, long Flower = 0)
    {
        /// <summary>
        /// Members not named here are copied as they are, so comparing with the result also catches
        /// a purchase that changes something else in the wallet.
        /// </summary>
        public UserMetaGameCurrency AddedTo(UserMetaGameCurrency wallet) => wallet with
        {
            Coins = wallet.Coins + Coins,
            RevealBoosters = wallet.RevealBoosters + Reveal,
            SunBoosters = wallet.SunBoosters + Sun,
            BirdBoosters = wallet.BirdBoosters + Birds,
            FlowerBoosters = wallet.FlowerBoosters + Flower,
        };
    }
}
