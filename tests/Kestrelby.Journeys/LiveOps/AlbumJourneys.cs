/*
 * Checks the album: turning pages, share rewards, page locks, the camera upgrade, the top list and
 * the ceremony for a finished package. Most journeys enter the house, solve levels to unlock
 * pages, open the album and then compare coins. ExpectCoins compares the client's wallet with the
 * server's, so a reward shown but not booked, or booked but not shown, fails. The top list journey
 * moves one installation between devices to sign in with separate profiles.
 */
using System.Numerics;
using Kestrelby.Engine.Input;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.PhotoCamera;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.LiveOps;

public sealed class AlbumJourneys
{
    [Fact]
    public void PagesTurnAndAFinishedOnePaysOnce() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.SolveLevelsBefore(41);
        var (coins, house) = (CurrencyManager.Coins, CameraHandler.Instance.GameCamera);
        // Kept to prove later that dragging and scrolling over the album did not move or zoom the
        // house behind it.
        var view = (house.Owner.Position, house.OrthographicSize);
        game.OpenAlbum();
        Assert.True(game.Shows("Apple Weather"));
        Assert.All(["NewerPage", "FacebookButton", "HUD/Play"], name => Assert.Null(game.FindTarget(name)));
        game.Drag(new(300, 1000), new(700, 1200));
        game.Scroll(3);

        // A tab pressed in mid-turn is ignored, and does not stay lit over the wrong page.
        foreach (var control in new[] { "OlderPage", "FriendsTab" })
        {
            game.Press(game.FindTarget(control)!.Point);
            game.Release();
        }

        game.Wait(2);
        Assert.Equal([true, false], AlbumHandler.Instance.albumTabs.Select(tab => tab.Active));
        Assert.True(game.Shows("Tea at Four") && !game.ShowsPart("Apple Weather"));
        game.TapInAlbum("InstagramButton");
        game.TapInAlbum("FacebookButton");
        // Two share buttons are tapped but the page pays a single 120, so the second tap must add
        // nothing.
        ExpectCoins(game, coins + 120);
        Assert.False(game.ShowsPart("Share for"));

        game.TapInAlbum("OlderPage");
        // "The Old House" is the oldest page, so there is no button to go further back.
        Assert.Null(game.FindTarget("OlderPage"));
        game.TapInAlbum("NewerPage");
        Assert.True(game.Shows("Tea at Four") && !game.ShowsPart("The Old House"));

        game.Hit(Key.Escape);
        game.Wait(2);
        Assert.Equal(0, PopupHandler.OpenedPopupsCount);
        Assert.Equal(view, (house.Owner.Position, house.OrthographicSize));
        game.OpenAlbum();
        game.TapInAlbum("OlderPage");
        game.TapInAlbum("FacebookButton");
        // Reopening starts at the newest page, so one step back is the page already paid for.
        // Sharing it again must leave the total at 120 above the start.
        ExpectCoins(game, coins + 120);
    });

    [Fact]
    public void APlayedPackageLocksTheNewerOnesAndOneBeyondTheListShowsTheNewest() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.SolveLevelsBefore(41);
        // Package 99 is not in the album's list, so the newest page opens and nothing newer is
        // offered.
        Play(packageId: 99);
        game.OpenAlbum();
        Assert.True(game.Shows("Apple Weather"));
        Assert.Null(game.FindTarget("NewerPage"));
        game.TapInAlbum("AlbumClose");
        game.Wait(2);

        // Playing package 1 makes its page the first one shown. The next page can still be turned
        // to, but its text is hidden, its lock is on and it offers no reward.
        Play(packageId: 1);
        game.OpenAlbum();
        Assert.True(game.Shows("The Old House") && game.ShowsPart("Every home begins"));
        Assert.All(["OlderPage", "FacebookButton"], name => Assert.Null(game.FindTarget(name)));
        game.TapInAlbum("NewerPage");
        Assert.True(game.Shows("Tea at Four") && !game.ShowsPart("Few troubles"));
        Assert.Null(game.FindTarget("FacebookButton"));
        Assert.True(Stage.FindComponents<AlbumPage>().Single(page => page.title.Text == "Tea at Four").lockSprite.Enabled);
        game.TapInAlbum("AlbumClose");
        Play(packageId: null);

        // Stands in for a level in play by setting the shared level information directly. A null
        // id leaves Clr null, which the journey uses at its end to clear the package.
        static void Play(long? packageId) => GameHandler.Instance.activeImageInformation =
            new() { Clr = packageId is { } id ? new CurrentLevelResults { PackageId = id } : null };
    });

    [Fact]
    public void ARefusedRewardCanStillBeEarned() => TestGame.Play(game =>
    {
        // The balance at which the server refuses to add a reward, as the steps below show.
        const long fullWallet = 999_999_999;
        game.EnterQuietHouse();
        game.SolveLevelsBefore(21);
        Credit(fullWallet - CurrencyManager.Coins);
        game.OpenAlbum();
        game.TapInAlbum("OlderPage");
        game.TapInAlbum("FacebookButton");
        // The refused payment must leave the offer standing and the displayed coins unchanged;
        // otherwise the reward would be lost.
        Assert.True(game.ShowsPart("Share for"));
        Assert.Equal(fullWallet, GameHandler.Instance.Coins);

        Credit(-500);
        game.TapInAlbum("FacebookButton");
        // Room for the reward is back: 999,999,499 plus 120 gives 999,999,619.
        ExpectCoins(game, fullWallet - 500 + 120);

        Credit(fullWallet - CurrencyManager.Coins);
        game.Tap("InspectCamera");
        game.UntilPressable("AlbumContinue");
        // The display is compared with its own earlier value, since Credit changes the balance by
        // a direct server call and the display need not have followed.
        var shown = GameHandler.Instance.Coins;
        game.TapInAlbum("FacebookButton");
        Assert.NotNull(game.FindTarget("FacebookButton"));
        Assert.Equal((fullWallet, shown), (ServerCoins(game), GameHandler.Instance.Coins));

        Credit(-500);
        game.TapInAlbum("FacebookButton");
        Assert.Null(game.FindTarget("FacebookButton"));
        // A camera share pays 40 where a page pays 120, so the wallet ends at 999,999,539.
        ExpectCoins(game, fullWallet - 500 + 40);

        // Goes straight to the server, bypassing the game's own reward code. A negative amount
        // takes coins away, and a refusal fails the journey at once.
        void Credit(long amount) => Assert.True(game.Await<bool>(done => Backend.AddCoins(amount, (paid, _) => done(paid))));
    });

    [Fact]
    public void TheCameraUpgradesOnceAndThenSpins() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.SolveLevelsBefore(21);
        var coins = CurrencyManager.Coins;
        game.OpenAlbum();
        game.Tap("InspectCamera");
        game.UntilPressable("AlbumContinue");
        game.Wait(1);
        Assert.True(CameraInspectionHandler.Instance.upgrading);
        Assert.True(game.Shows("New!"));
        game.TapInAlbum("FacebookButton");
        game.TapInAlbum("InstagramButton");
        Assert.Null(game.FindTarget("FacebookButton"));
        // Unlike an album page, the camera pays for both shares: 40 each, 80 together.
        ExpectCoins(game, coins + 80);
        game.TapInAlbum("AlbumContinue");
        // Continue returns to the album and not to the house, so the HUD is still covered.
        Assert.Null(game.FindTarget("HUD/Play"));

        // The second visit must not repeat the upgrade, and the camera can now be turned by
        // dragging.
        game.Tap("InspectCamera");
        game.Wait(10);
        var view = CameraInspectionHandler.Instance;
        var before = view.container.LocalRotation;
        game.Drag(new(400, 900), new(600, 900));
        game.Wait(0.3);
        Assert.False(view.upgrading);
        Assert.False(game.Shows("New!"));
        // A dot product of two unit quaternions below 0.99 means a turn of more than about 16
        // degrees. The absolute value is needed because a quaternion and its negative describe the
        // same rotation.
        Assert.True(Math.Abs(Quaternion.Dot(before, view.container.LocalRotation)) < 0.99);
        game.Hit(Key.Escape);
        game.Wait(1);
        game.TapInAlbum("AlbumClose");
        game.UntilPressable("HUD/Play");

        var cameras = ProgressHandler.Instance.cameraItems;
        // The items must be sorted by score, with the sixteen start scores giving levels 1 to 16
        // in order.
        Assert.Equal(Enumerable.Range(1, 16), cameras.Select(item => ProgressHandler.Instance.GetCameraLevel(item.startScore)));
        // Where one item ends the next begins, so no score falls between two levels or into both.
        Assert.Equal(cameras.SkipLast(1).Select(item => item.evolveScore), cameras.Skip(1).Select(item => item.startScore));
        // Scores outside the table are clamped: -1 gives the first level and the largest long
        // gives the last.
        Assert.Equal([1, 16], new[] { -1, long.MaxValue }.Select(ProgressHandler.Instance.GetCameraLevel));
    });

    [Fact]
    public void AnotherProfileIsOnTheTopList()
    {
        using var installation = new TestGame();
        installation.Launch(game => SignIn(game, "Ada", level: 9));
        installation.BecomeAnotherDevice();
        installation.Launch(game =>
        {
            SignIn(game, "Ben", level: 2);
            game.TapInAlbum("FriendsTab");
            // Ada signed in at level 9 on the other device, and her row must reach Ben through the
            // server.
            Assert.All(["Ada", "900", "1 / 1"], text => Assert.True(game.Shows(text), text));
            game.TapInAlbum("PackagesTab");
            Assert.True(game.Shows("The Old House"));
        });
        installation.BecomeAnotherDevice();
        installation.Launch(game =>
        {
            // Local progress stands at level 2 while Ada's stored session is at 9. Choosing the
            // cloud one must win, hence the 9 checked below.
            SignIn(game, "Ada", level: 2);
            game.Tap("SelectSession/Content/Cloud");
            game.EnterQuietHouse();
            Assert.Equal(9, CurrencyManager.CurrentLevel);
        });
    }

    [Fact]
    public void TheCeremonyEndsAfterTwoContinues() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.SolveLevelsBefore(21);
        // Cleared by hand so that the journey can see which Continue sets it: the first must leave
        // it false and the second must set it.
        GameHandler.Instance.canContinue = false;
        AlbumHandler.Instance.ShowAlbum(completedPackage: true);
        game.UntilPressable("AlbumContinue");
        game.Wait(1);
        var coins = CurrencyManager.Coins;
        game.TapInAlbum("InstagramButton");
        // One share settles the page, so the other button goes too.
        Assert.All(["InstagramButton", "FacebookButton"], name => Assert.Null(game.FindTarget(name)));
        ExpectCoins(game, coins + 120);
        game.TapInAlbum("AlbumContinue");
        Assert.False(GameHandler.Instance.canContinue);
        game.TapInAlbum("AlbumContinue");
        Assert.True(GameHandler.Instance.canContinue);
        game.UntilPressable("HUD/Play");
    });

    private static void SignIn(Driver game, string name, int level)
    {
        // Levels are solved before signing in, so there is local progress to upload or to set
        // against a stored session.
        game.EnterQuietHouse();
        game.SolveLevelsBefore(level);
        game.Tap("HUD/Album");
        game.Wait(3);
        game.Tap("Content/Connect");
        game.SignInAs(name);
        game.Wait(3);
    }

    private static void ExpectCoins(Driver game, long coins)
    {
        Assert.Equal(coins, CurrencyManager.Coins);
        Assert.Equal(coins, ServerCoins(game));
    }

    /// <summary>
    /// Await turns the callback into a return value. A missing answer throws here, so it cannot
    /// pass for a zero balance.
    /// </summary>
    private static long ServerCoins(Driver game) => game.Await<UserMetaGameCurrency?>(Backend.GetUserMetaGameCurrency)!.Coins;
}
