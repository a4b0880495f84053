/*
 * Shares a package and credits the coins for it. The banner's buttons share the package held in
 * activePackageResult, while a page passes its own package and a callback; both ways end in
 * GiveCoins. A mark in Preferences for each package and language keeps the reward from being paid
 * again.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Rewards;

namespace Kestrelby.Game.LiveOps.Album;

// Sharing a package, which pays once in each language.
public sealed partial class AlbumHandler
{
    public const long SHARE_PACKAGE_REWARD = 120;

    private static readonly Vector3 CounterBrowsing = new(0.1639f, 0.492f, 0.367f);
    private static readonly Vector3 CounterCompleted = new(0.245f, 0.492f, 0.367f);

    private bool canShare = true;

    public static bool IsShared(long pack) => Preferences.GetInt(SharedKey(pack)) == 1;

    public void ShareFacebook() => ShareFromBanner(ShareFacebook);

    public void ShareInstagram() => ShareFromBanner(ShareInstagram);

    public void ShareFacebook(PackageResult pack, Action<bool> callback) =>
        ShareRewards.PostLink(this, pack.FacebookShareUrl, () => GiveCoins(pack, callback));

    public void ShareInstagram(PackageResult pack, Action<bool> callback) => ShareRewards.PostPicture(
        this, pack.InstagramImageUrl, "instagram_share_text_package", "album_share_instagram", posted =>
        {
            if (posted)
                GiveCoins(pack, callback);
            else
                callback(false);
        });

    /// <summary>
    /// Package 12 with the locale id "en" gives SHARED_PACK_12_l_en, so another language has its
    /// own mark.
    /// </summary>
    private static string SharedKey(long pack) => $"SHARED_PACK_{pack}_l_{GameHandler.Get("LocaleID")}";

    private static void MarkShared(long pack, bool shared)
    {
        Preferences.SetInt(SharedKey(pack), shared ? 1 : 0);
        Preferences.Save();
    }

    private void ShareFromBanner(Action<PackageResult, Action<bool>> share)
    {
        if (!canShare || activePackageResult is null)
            return;

        // Blocks a second share until the callback. A failure allows another try; a success keeps
        // the banner blocked until the album opens again.
        canShare = false;
        share(activePackageResult, shared =>
        {
            canShare = !shared;
            if (shared && this.Exists())
                facebookShareButton.Disabled = instagramShareButton.Disabled = true;
        });
    }

    private void GiveCoins(PackageResult pack, Action<bool> callback)
    {
        // Already paid: reports success without giving coins.
        if (IsShared(pack.Id))
        {
            callback(true);
            return;
        }

        // Marked first, because the credit outlives a quit and would otherwise be earned twice.
        MarkShared(pack.Id, true);
        ShareRewards.GiveCoins(SHARE_PACKAGE_REWARD, coinsText, completedPackage ? CounterCompleted : CounterBrowsing, earned =>
        {
            // If the coins weren't earned the mark is taken back, and the package can be shared
            // for them later.
            MarkShared(pack.Id, earned);
            callback(earned);
        });
    }
}
