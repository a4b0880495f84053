/*
 * Shares a link or a picture while AlbumGate holds the album in a wait, and separately credits
 * coins through the server. Neither share method pays; GiveCoins is its own call. There the server
 * answers first, then the count is shown, the wallet is synced and the caller is told.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Text;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Sharing;
using Kestrelby.Game.UI.Effects;

namespace Kestrelby.Game.LiveOps.Album;

/// <summary>The two ways to share from the album and the photo camera, and the coins that they pay.</summary>
internal static class ShareRewards
{
    private const float CountSeconds = 1;
    private const float CountDelaySeconds = 1.2f;

    /// <summary>Counts as shared however the dialog ends.</summary>
    public static void PostLink(SceneComponent view, string link, Action done)
    {
        AlbumGate.BeginWait(view);
        PlatformServices.Sharing.PostText(link, _ =>
        {
            // AlbumCamera ignores the pointer during a wait, so the wait must end however the
            // dialog did, and before done runs.
            AlbumGate.EndWait();
            done();
        });
    }

    public static void PostPicture(SceneComponent view, string url, string textTerm, string eventName, Action<bool> done)
    {
        AlbumGate.BeginWait(view);
        DravikSocial.Instance.ShareToInstagram(url, GameHandler.Get(textTerm), download: 1, posted =>
        {
            AlbumGate.EndWait();
            // Only a picture that was really posted is tracked, though the wait ends and done is
            // called either way.
            if (posted)
            {
                Orvo.TrackEvent("did_share_instagram");
                Orvo.TrackEvent(eventName);
            }

            done(posted);
        });
    }

    /// <param name="done">Gets false when the server refused. An unanswered credit is sent again, so it counts as earned.</param>
    public static void GiveCoins(long amount, WorldText counter, Vector3 counterPlace, Action<bool>? done = null) =>
        Backend.AddCoins(amount, (paid, _) =>
        {
            if (paid)
            {
                // The view may be gone by the time the server answers; the count is then skipped,
                // but the sync still runs.
                if (counter.Exists())
                    Show(amount, counter, counterPlace);
                CurrencyManager.Sync(null, updateUI: true, onFailed: () => { });
            }

            done?.Invoke(paid || CreditOutbox.IsBehind);
        });

    private static void Show(long amount, WorldText counter, Vector3 counterPlace)
    {
        // Taken before AddCoins below, so the counter starts at the old balance: with 200 coins
        // and an amount of 50 it runs from 200 to 250.
        var before = GameHandler.Instance.Coins;
        AudioHandler.Instance.PlayRewardSound();
        Tween.Value(counter, 0, amount, CountSeconds, gained => counter.Text = $"{before + (long)gained}")
            .Delay(CountDelaySeconds);
        // Gets the same duration and delay as the counter's tween, to keep the two counts
        // together.
        GameHandler.Instance.AddCoins(amount, CountSeconds, CountDelaySeconds);
        if (counter.Owner.ActiveInHierarchy)
            AddCoinVisual.instance.IfExists()?.AddCoinsAlbum(counterPlace);
    }
}
