/*
 * Sign-in dialogue that links the account and settles which progress to keep. Connect links
 * without a choice; if the answer asks for one, selectSession is shown and its two callbacks link
 * again, for the server's or the device's progress. All three go through Link, which lets one
 * request run at a time. Finish then copies the balances, syncs the wallet, reloads the friends
 * and closes the panel.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Account;

namespace Kestrelby.Game.LiveOps.Album.Friends;

/// <summary>Invites the player to sign in, so that the album can show friends.</summary>
public sealed class AlbumFacebookPopup : AlbumPanel
{
    private bool connecting;

    [Authored] public required AlbumHandler handler { get; init; }
    [Authored] public required AlbumSelectSession selectSession { get; init; }

    /// <summary>Does nothing in the middle of a link, which must be seen through.</summary>
    public void Skip()
    {
        if (!connecting && !selectSession.Owner.ActiveSelf)
            Hide();
    }

    public void Connect() => Link(FbConnectType.Unknown, (result, session) =>
    {
        if (result == FbConnectResult.SelectSession && session is not null)
            Run(showSelectSession(session));
        else
            Finish(result, session);
    });

    private IEnumerator<Wait> showSelectSession(ServerSessionResults session)
    {
        yield return Wait.NextFrame;
        // Switching the object on runs AlbumPanel.OnEnabled, which plays the opening animation.
        selectSession.Owner.SetActive(true);
        selectSession.SelectSession(ProgressChoice.Describe(session), TakeServerProgress, KeepDeviceProgress);
    }

    /// <summary>
    /// A SelectSession answer matches neither branch, so the choice stays open and can be made
    /// again.
    /// </summary>
    private void TakeServerProgress() => Link(FbConnectType.Server, (result, _) =>
    {
        if (result == FbConnectResult.Success)
        {
            AlbumGate.Open(handler);
            AccountLink.Adopt(FbConnectType.Server);
        }
        else if (result == FbConnectResult.Fail)
            selectSession.Hide();
    });

    private void KeepDeviceProgress() => Link(FbConnectType.Device, (result, session) =>
    {
        if (result == FbConnectResult.SelectSession)
            return;

        selectSession.Hide();
        Finish(result, session);
    });

    private void Finish(FbConnectResult result, ServerSessionResults? session)
    {
        // A failure skips all this and only closes the panel. Success without a session leaves
        // coins and score as they are until the sync.
        if (result == FbConnectResult.Success)
        {
            if (session is not null)
                (GameHandler.Instance.Coins, GameHandler.Instance.Score) = (session.Coins, session.Score);
            CurrencyManager.Sync(null, updateUI: true, onFailed: () => { });
            handler.GetFriendsProgress();
        }

        Hide();
    }

    private void Link(FbConnectType keep, Action<FbConnectResult, ServerSessionResults?> onAnswer)
    {
        if (connecting)
            return;

        connecting = true;
        Backend.ConnectToFacebook(
            (result, session) =>
            {
                // Cleared ahead of the check below, so a panel that was switched off meanwhile can
                // link again later; only the answer is dropped.
                connecting = false;
                if (this.Exists() && IsActiveAndEnabled)
                    onAnswer(result, session);
            },
            keep);
    }
}
