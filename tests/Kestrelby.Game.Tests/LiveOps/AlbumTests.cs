/*
 * Exercises the photo album: its top list, package pages, page turns, closing and camera scores.
 * Most scripts enter the quiet house first, while the camera test needs no scene and builds its
 * handler from a short script. The top list keeps page and pages in static fields, so the page
 * reached with one list carries over to the next, and the order of the calls matters. Page turns
 * take time, and the waits are placed to catch the states in between.
 */
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.Album.Friends;
using Kestrelby.Game.LiveOps.PhotoCamera;
using Kestrelby.Game.Tests.Story;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.LiveOps;

public sealed class AlbumTests
{
    [Fact]
    public void TheTopListStaysWithinItsPagesAndTakesNoListAsAnEmptyOne() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var list = Template.BuiltIn("album/toplist").Instantiate<AlbumPageToplist>();
        list.CreateToplist(null);
        // A missing list gives 0 pages, but the label still reads "1 / 1".
        Assert.Equal((true, 0, "1 / 1"), (list.emptyText.ActiveSelf, AlbumPageToplist.pages, list.pageNumberText.Text));

        // Five friends fit on a page, and a started page counts: 6 friends need 2 pages and 11
        // need 3.
        foreach (var (count, pages) in new[] { (5, 1), (6, 2), (10, 2), (11, 3) })
        {
            list.CreateToplist(Friends(count));
            Assert.Equal(pages, AlbumPageToplist.pages);
        }

        AlbumPageToplist.MovePage(1);
        // Pages count from 0, so this second move reaches the last of three. MovePage returns
        // false when there is nowhere further to go.
        Assert.True(AlbumPageToplist.MovePage(1));
        Assert.False(AlbumPageToplist.MovePage(1));
        list.CreateToplist(Friends(11));
        Assert.Equal(["11."], Positions(list));

        // A page kept from a longer list gives way to the last one that the shorter list has.
        list.CreateToplist(Friends(7));
        Assert.Equal((1, "2 / 2", false), (AlbumPageToplist.page, list.pageNumberText.Text, list.emptyText.ActiveSelf));
        // A page lists its rows from the highest position down: friends 6 and 7 come out as "7."
        // and "6.".
        Assert.Equal(["7.", "6."], Positions(list));
        list.CreateToplist(Friends(3));
        Assert.Equal(["3.", "2.", "1."], Positions(list));
        // Rows are laid 1.5 apart along negative Z, starting at 0.
        Assert.Equal([0f, -1.5f, -3f], list.listObjects.Select(row => row.Owner.LocalPosition.Z));
    });

    [Fact]
    public void APageWithoutItsDecorationOrFriendsStillShowsItsPackage() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var known = game.Await<PackagesResults?>(Backend.GetPackages)!.Packages[0];
        var decorated = Fill(known);
        var plain = Fill(known with { Id = 99, Name = "Nowhere" });
        // The decorated page has one child more; for the unknown id 99 the decoration is absent,
        // but the container stays active and the title is set.
        Assert.Equal(decorated.container.Children.Count - 1, plain.container.Children.Count);
        Assert.Equal((true, "Nowhere"), (plain.container.ActiveSelf, plain.title.Text));

        // No list and an empty list must both pass without harm and leave the slots free for the
        // three friends that follow.
        plain.LoadFriends(null);
        plain.LoadFriends([]);
        plain.LoadFriends(Friends(3));
        game.Wait(2);
        Assert.Equal(3, plain.friendObjects.Count(slot => slot.profileSprite.Sprite is not null));

        AlbumPage Fill(PackageResult package)
        {
            var page = Template.BuiltIn("album/page").Instantiate<AlbumPage>();
            page.SetProperties(package, null, completedMode: false);
            return page;
        }
    });

    [Fact]
    public void AnOlderPageShowsAMomentIntoItsTurnAndATurnPastTheEndLeavesTheBookFreeToClose() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        // Solving the levels before 65 fills the album far enough for an older page to turn to.
        game.SolveLevelsBefore(65);
        game.OpenAlbum();
        game.Wait(2);
        var album = AlbumHandler.Instance;
        // Remembers the pages present before the turn, so the one created by it can be told apart
        // even while it is inactive.
        var shown = Stage.FindComponents<AlbumPage>().ToHashSet();

        album.LeftArrowDown();
        game.Wait(0.1);
        var older = album.PageHolder.GetComponentsInChildren<AlbumPage>(includeInactive: true).Single(page => !shown.Contains(page));
        // The older page exists at 0.1 seconds but is hidden, shows by 0.2, and becomes the
        // current page by 0.4. Page numbers rise towards older pages.
        Assert.Equal((false, 0), (older.Owner.ActiveSelf, album.page));
        game.Wait(0.1);
        Assert.True(older.Owner.ActiveSelf);
        game.Wait(0.2);
        Assert.Equal(1, album.page);

        // The close button waits a second after a turn, but a turn past the end is over at once.
        album.ExitButtonClicked();
        Assert.True(album.opened);
        album.SwitchToPage(album.page + 100);
        album.ExitButtonClicked();
        Assert.False(album.opened);
    });

    [Fact]
    public void AnEmptyAlbumOpensOnABlankPageAndCloses() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var album = AlbumHandler.Instance;

        // As an opening shows it, short of asking the server.
        foreach (var part in (SceneObject[])[album.container, album.camera.Owner, album.background.Owner])
            part.SetActive(true);
        // A result without packages has to open the album on one page with its container off. With
        // nothing to turn to, neither arrow can be found, but the camera button stays.
        album.OnPackages(new PackagesResults());
        game.Until(() => album.opened);
        game.Wait(2);
        game.TapInAlbum("Skip");
        Assert.False(Stage.FindComponents<AlbumPage>().Single().container.ActiveSelf);
        Assert.All(["OlderPage", "NewerPage"], name => Assert.Null(game.FindTarget(name)));
        Assert.NotNull(game.FindTarget("InspectCamera"));
        game.Tap("AlbumClose");
        // Being able to press Play again shows that closing gave control back to the house.
        game.UntilPressable("HUD/Play");
    });

    [Fact]
    public void MissingCamerasAreLeftOutAndAScoreWithoutOneShowsNone() => TestGame.Play(
        game =>
        {
            var cameras = Scripts.Parse("""
                ProgressHandler: { position: Position, ItemMeassure: Measure, amountOfCameras: 18 }
                children:
                - { name: Position, ScaleObjectChild: {} }
                - { name: Measure, active: false, BlockRenderer: { blocks: [{ size: [1.6, 1.6, 1.6] }] } }
                """).Instantiate<ProgressHandler>();
            Assert.Same(cameras, ProgressHandler.Instance);
            // The script asks for 18 cameras and 16 can be made, so two are left out. Even the
            // largest score then gives level 16, never one beyond the list.
            Assert.Equal(16, cameras.cameraItems.Count);
            Assert.Equal(16, cameras.GetCameraLevel(long.MaxValue));

            // With no cameras left, the lookup gives null, and a row must still show its score
            // with nothing placed under cameraParent.
            cameras.cameraItems.Clear();
            Assert.Null(cameras.GetCamera(500));
            var row = Template.BuiltIn("album/toplist-row").Instantiate<AlbumListObject>();
            row.SetProperties("", "Ada", 500, 3, 1);
            Assert.Equal(("500", 0), (row.cameraScoreText.Text, row.cameraParent.Children.Count));
        },
        TestGame.NoScene);

    private static List<FriendProgressResult> Friends(int count) =>
        [.. Enumerable.Range(1, count).Select(index => new FriendProgressResult($"{index}", $"Friend {index}", index, index * 100))];

    private static List<string> Positions(AlbumPageToplist list) => [.. list.listObjects.Select(row => row.positionText.Text)];
}
