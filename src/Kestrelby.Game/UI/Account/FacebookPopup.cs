/*
 * Starts linking an account when the panel is clicked and acts on the server's answer. If the
 * server holds other progress, ProgressChoice asks which to keep and OnChosen carries that out;
 * any other answer closes the panel directly.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.UI.Popups.Panels;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Account;

/// <summary>A panel that invites the player to link an account.</summary>
public sealed class FacebookPopup : SceneComponent
{
    /// <summary>
    /// Never reset, so one panel makes one attempt. Another try after a failure takes a new panel.
    /// </summary>
    private bool clicked;

    public void Clicked()
    {
        if (clicked)
            return;

        clicked = true;
        Backend.ConnectToFacebook(OnFirstAnswer, FbConnectType.Unknown);
    }

    private static void OnChosen(FbConnectType? kept, ServerSessionResults? stored)
    {
        // Done before looking at the choice, so clicks work again even if the player kept neither.
        RaycastHandler.CAN_CLICK = true;
        if (kept == FbConnectType.Server)
            ProgressChoice.RestartWithServerProgress();
        else if (kept == FbConnectType.Device)
            CopyToLocalStore(stored);
    }

    private static void CopyToLocalStore(ServerSessionResults? stored)
    {
        if (stored is not null)
            (GameHandler.Instance.Coins, GameHandler.Instance.Score) = (stored.Coins, stored.Score);
    }

    private void OnFirstAnswer(FbConnectResult result, ServerSessionResults? stored)
    {
        if (result == FbConnectResult.SelectSession && stored is not null)
        {
            // The panel closes once the question is up, so OnChosen is static and needs nothing
            // from it.
            new ProgressChoice(Backend.ConnectToFacebook, OnChosen).Ask(stored, onAsked: Close);
            return;
        }

        if (result == FbConnectResult.Success)
            CopyToLocalStore(stored);
        Close();
    }

    private void Close()
    {
        // The answer may arrive after the panel has already been doomed, and then there is nothing
        // left to close.
        if (IsDoomed)
            return;

        AudioHandler.Instance.PlayCenterMenuCloseSound();
        RequireComponent<ClosePopup>().Close();
    }
}
