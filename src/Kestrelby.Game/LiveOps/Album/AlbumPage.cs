/*
 * Fills a page with a package and offers to share it once it is completed. SetProperties sets the
 * texts, lock, decoration and buttons at once, while the picture is fetched and fades in through
 * SetSprite. Friends are loaded with the package or by a later LoadFriends, whichever first has
 * any. Sharing goes through AlbumHandler, which pays the coins and reports back.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.Values;
using Kestrelby.Game.LiveOps.Album.Friends;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Rewards;

namespace Kestrelby.Game.LiveOps.Album;

/// <summary>One page of the album: a package's picture, title and quote, or nothing until it is given one.</summary>
public sealed class AlbumPage : SceneComponent
{
    private const string DecorationName = "Prefabs/PageDecorations/PageDecoration_";
    private const int MostFriends = 5;
    private const float FadeSeconds = 1;
    private const string LockedTerm = "AlbumLocked";

    private PackageResult? package;
    private bool friendsLoaded;
    private bool canShare;

    [Authored] public required SceneObject container { get; init; }
    [Authored] public required SpriteRenderer picture { get; init; }
    [Authored] public required SpriteMask spriteMask { get; init; }
    [Authored] public required SpriteRenderer lockSprite { get; init; }
    [Authored] public required SpriteRenderer lockFade { get; init; }
    [Authored] public required SceneObject coinsIcon { get; init; }
    [Authored] public required WorldText title { get; init; }
    [Authored] public required WorldText quote { get; init; }
    [Authored] public required SceneObject completedObject { get; init; }
    [Authored] public required SceneObject[] shareButtons { get; init; }
    [Authored] public required FriendPicture[] friendObjects { get; init; }

    public void SetProperties(PackageResult package, List<FriendProgressResult>? friends, bool completedMode)
    {
        var album = AlbumHandler.Instance;
        // The banner's share buttons use the package of the page filled last.
        album.activePackageResult = this.package = package;
        container.SetActive(true);
        title.Text = RichText.Escape(package.Name);
        Decorate(package.Id);

        // With activePackage 8, package 9 is locked, 8 is open but unfinished, and 7 is completed.
        var (locked, completed) = (package.Id > album.activePackage, package.Id < album.activePackage);
        lockSprite.Enabled = lockFade.Enabled = locked;
        quote.Text = locked ? GameHandler.Get(LockedTerm) : RichText.Escape(package.Quote);
        completedObject.SetActive(completed);
        canShare = completed && !completedMode;
        // Shown only while the reward can still be earned in the current language.
        coinsIcon.SetActive(canShare && !AlbumHandler.IsShared(package.Id));
        foreach (var button in shareButtons)
            button.SetActive(canShare);

        // Invisible until SetSprite has a picture to show.
        picture.Alpha = 0;
        Run(WwwManager.Instance.GetSpriteFromURL(package.ImageUrl, SetSprite));
        LoadFriends(friends);
    }

    public void SetSprite(Sprite sprite)
    {
        picture.Sprite = sprite;
        // Comes after the new sprite is set, because the scale depends on its size.
        picture.Owner.LocalScale = RescaleSprite(picture, spriteMask);
        Tween.Alpha(picture, 1, FadeSeconds).Eased(Ease.InOutSine);
    }

    /// <summary>Fills the mask. It goes by the sprites' own sizes, since the page may be in mid-turn.</summary>
    public static Vector3 RescaleSprite(SpriteRenderer picture, SpriteMask mask)
    {
        // The larger ratio covers the mask both ways. A mask of 4 by 3 and a picture of 2 by 2
        // give 2 and 1.5; scale 2 makes the picture 4 by 4, and the mask cuts off the rest. The
        // mask must have a sprite.
        var ratio = mask.Sprite!.Area.Size * mask.Owner.LocalScale.XY() / picture.Size;
        return new Vector2(Math.Max(ratio.X, ratio.Y)).WithZ(1);
    }

    public void LoadFriends(List<FriendProgressResult>? friends)
    {
        // An empty list doesn't count as loaded, so friends that arrive later can still fill the
        // page.
        if (friendsLoaded || package is null || friends is null or [])
            return;

        // Shuffles the places, not the friends: the first five are used, in random spots. Zip
        // stops at the shorter list, so spare places are left alone.
        Chance.Shuffle(friendObjects);
        foreach (var (slot, friend) in friendObjects.Zip(friends.Take(MostFriends)))
            slot.Load(friend.ImageUrl);
        friendsLoaded = true;
    }

    public void ShareToFacebook() => Share(AlbumHandler.Instance.ShareFacebook);

    public void ShareToInstagram() => Share(AlbumHandler.Instance.ShareInstagram);

    private void Share(Action<PackageResult, Action<bool>> share)
    {
        if (!canShare)
            return;

        canShare = false;
        // The package can't be null here, as canShare becomes true only in SetProperties.
        share(package!, shared =>
        {
            // Sharing again is allowed even after a success, since GiveCoins pays nothing for a
            // marked package. The page may be gone by now, hence the check on the icon.
            canShare = true;
            if (shared)
                coinsIcon.IfExists()?.SetActive(false);
        });
    }

    private void Decorate(long pack)
    {
        // A package without a decoration template simply gets none.
        if (Assets.Find<Template>(DecorationName + pack)?.Instantiate(container) is not { } decoration)
            return;

        decoration.LocalAngles = new(90, 0, 0);
        // CreatePage set the layer before this object existed, so it needs its own pass.
        AlbumGate.SetLayerRecursively(decoration);
    }
}
