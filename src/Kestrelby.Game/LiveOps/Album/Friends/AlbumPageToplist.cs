/*
 * Shows five friends at a time, rebuilding the rows from the whole list on each call of
 * CreateToplist. The page number and page count are static, so they are shared by all instances.
 * MovePage changes only the number; the rows follow when CreateToplist is called again.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Text;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Services;

namespace Kestrelby.Game.LiveOps.Album.Friends;

/// <summary>A page of the friends' top list.</summary>
public sealed class AlbumPageToplist : SceneComponent
{
    private const int RowsPerPage = 5;
    private const float RowSpacing = -1.5f;
    private const float RowScale = 0.7f;
    private const int MostPagesShown = 999;

    [Authored] public required WorldText pageNumberText { get; init; }
    [Authored] public required Template listObject { get; init; }
    [Authored] public required SceneObject listParent { get; init; }
    [Authored] public required SceneObject emptyText { get; init; }

    public static int pages { get; private set; } = 1;

    /// <summary>Kept between openings of the album.</summary>
    public static int page { get; private set; }

    public List<AlbumListObject> listObjects { get; } = [];

    /// <summary>False when the list has no page that way.</summary>
    public static bool MovePage(int step)
    {
        var before = page;
        // Page counts from 0. With 3 pages, a step of 1 from page 2 is clamped back to 2, and the
        // result is false.
        page = Math.Clamp(page + step, 0, Math.Max(pages - 1, 0));
        return page != before;
    }

    public void CreateToplist(List<FriendProgressResult>? friends)
    {
        friends ??= [];
        listObjects.ForEach(row => row.Owner.Destroy());
        listObjects.Clear();
        emptyText.SetActive(friends.Count == 0);
        // Rounds up: 11 friends give (11 + 4) / 5 = 3 pages, and none give 0.
        pages = (friends.Count + RowsPerPage - 1) / RowsPerPage;
        // A step of zero pulls the kept page back into range if the list has shrunk: page 4 of a
        // list that now has 2 pages becomes 1.
        MovePage(0);

        // Numbered before the skip, so positions run on across pages: the first entry taken for
        // the second page gets 6.
        var shown = friends.Index().Skip(page * RowsPerPage).Take(RowsPerPage).OrderByDescending(entry => entry.Item.Score);
        foreach (var (index, friend) in shown)
        {
            var row = CreateListObject();
            row.SetProperties(friend.ImageUrl, friend.Name, friend.Score, friend.CompletedLevels, index + 1);
            listObjects.Add(row);
        }

        pageNumberText.Text = $"{page + 1} / {Math.Clamp(pages, 1, MostPagesShown)}";
        if (!PlatformServices.Social.IsLoggedIn)
            AlbumHandler.Instance.facebookPopup.Owner.SetActive(true);
    }

    private AlbumListObject CreateListObject()
    {
        // The count of rows already listed sets the place, at 0, -1.5, -3 and so on, so each row
        // must be added to listObjects before the next is created.
        var row = listObject.Instantiate(listParent);
        (row.LocalPosition, row.LocalScale) = (new(0, 0, listObjects.Count * RowSpacing), new(RowScale));
        AlbumGate.SetLayerRecursively(row);
        return row.RequireComponent<AlbumListObject>();
    }
}
