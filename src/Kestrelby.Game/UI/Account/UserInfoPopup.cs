/*
 * Guards two account requests, a copy of the data and its removal, behind a confirming dialogue. A
 * button first has to win TakeClick, then the dialogue leads either to Leave or to Request, which
 * shows the loading popup until the backend answers. A sent copy request and both failures end in
 * a message that closes the popup, while a successful removal logs out, wipes the local data and
 * restarts the game.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.UI.Account;

/// <summary>Lets the player ask for a copy of the stored data, or for its removal. It makes one request at most.</summary>
public sealed class UserInfoPopup : Popup
{
    private const string Title = "UserInfoTitle";
    private const float ResultDelay = 0.3f;

    private bool canClick = true;
    /// <summary>
    /// Once true it stays true, so OnFocus no longer frees the buttons.
    /// </summary>
    private bool requested;

    public void ClickedViewButton()
    {
        if (!TakeClick())
            return;

        if (AccountLink.Facebook.IsLinked)
            Dialogs.Ask(Title, "UserInfoRequestAYS", "UserInfoRequestYes", "UserInfoRequestNo", RequestCopy, Leave);
        else
            Dialogs.Tell(Title, "UserInfoRequestNotFB", Leave);
    }

    public void ClickedRemoveButton()
    {
        if (TakeClick())
            Dialogs.Ask(Title, "UserInfoRemoveAYS", "UserInfoRemoveYes", "UserInfoRemoveNo", RequestRemoval, Leave);
    }

    public void ClickedReadMore() => Links.Open(ServerSettings.Current.UserDataPageUrl);

    /// <summary>A question that was dismissed by the back key has made no request, so the buttons work again.</summary>
    public override void OnFocus()
    {
        base.OnFocus();
        canClick = !requested;
    }

    /// <summary>
    /// Returns the old value and clears it in one step: of two quick taps the first gets true, the
    /// second false.
    /// </summary>
    private bool TakeClick()
    {
        (bool could, canClick) = (canClick, false);
        return could;
    }

    private void RequestCopy() => Request(Backend.RequestDataInfo, sent =>
    {
        if (sent)
            RequestSent();
        else
            CallAfter(ResultDelay, () => Dialogs.Tell(Title, "UserInfoRequestFailed", Leave));
    });

    private void RequestRemoval() => Request(Backend.RequestDataRemoval, removed =>
    {
        if (!removed)
        {
            FailedToRemoveInfo();
            return;
        }

        // The restart has to be last: it leaves the scene, as Wipe demands of its caller, and
        // starts from emptied preferences.
        Backend.CompleteLogout();
        LocalData.Wipe();
        GameManager.Restart();
    });

    private void Request(Action<Action<bool>?> call, Action<bool> onAnswer)
    {
        // Set before the call goes out, so that a focus change during the wait cannot make the
        // buttons work again.
        requested = true;
        PopupHandler.Instance.ShowLoadingPopup();
        call(succeeded =>
        {
            PopupHandler.Instance.HideLoadingPopup();
            onAnswer(succeeded);
        });
    }

    private void RequestSent() => CallAfter(ResultDelay, DelayedShowRequestSent);

    private void FailedToRemoveInfo() => CallAfter(ResultDelay, ShowErrorMsg);

    private void DelayedShowRequestSent() => Dialogs.Tell(Title, "UserInfoRequestSentCase", Leave);

    private void ShowErrorMsg() => Dialogs.Tell(Title, "UserInfoRemoveFailed", Leave);

    private void Leave() => PopupHandler.Hide(this);
}
