/*
 * Settles which progress survives when an account already holds one. Ask starts a task that opens
 * the popup and then waits for a press or for the popup to go away. A press runs Choose, which
 * starts a second task that passes the choice to the connect delegate and hands its answer to
 * onSettled. The two tasks share the flags awaitingAnswer and chosen, which keep one question from
 * being answered twice. RestartWithServerProgress is static and independent of any open question.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.UI.Account;

/// <summary>Asks which of two progresses to keep when an account already has one, and tells the server.</summary>
/// <param name="onSettled">Gets the progress that was kept, or null when the link failed.</param>
public sealed class ProgressChoice(ProgressChoice.LinkCall connect, Action<FbConnectType?, ServerSessionResults?> onSettled)
{
    private const string OnboardingStepKey = "ONBOARDING_STEP";

    /// <summary>
    /// True from a press until connect answers, so that a second press meanwhile is ignored.
    /// </summary>
    private bool awaitingAnswer;
    /// <summary>
    /// Set by the first press and not cleared, which tells the waiting task that the popup was
    /// answered and not dismissed.
    /// </summary>
    private bool chosen;

    public delegate void LinkCall(Action<FbConnectResult, ServerSessionResults?>? callback, FbConnectType connectType);

    public static string Describe(ServerSessionResults stored)
    {
        // LastChange is taken as UTC; ConvertTimeFromUtc throws if its kind is Local.
        var lastPlayed = TimeZoneInfo.ConvertTimeFromUtc(stored.LastChange, Clock.Zone);
        return $"{GameHandler.Get("FacebookDesc")}\n\n{GameHandler.Get("FacebookCloud")}\n"
            + $"{GameHandler.Get("FacebookLastPlayed")} {MetaGameManager.GetPrettyDateTime(lastPlayed)}\n{GameHandler.Get("FacebookCoinsAmount")} {stored.Coins}";
    }

    public static void RestartWithServerProgress()
    {
        // Restart comes last, so that the next start finds these values already stored.
        Preferences.SetInt(OnboardingStepKey, -1);
        ConfirmedProgress.Forget();
        Preferences.Save();
        MetaGameManager.ShouldAutoStartPreTask = false;
        GameManager.Restart();
    }

    // The tasks run on the handler, because whatever asked may close while the question is open.
    public void Ask(ServerSessionResults stored, Action? onAsked = null) =>
        PopupHandler.Instance.Run(showSelectSession(stored, onAsked));

    private IEnumerator<Wait> showSelectSession(ServerSessionResults stored, Action? onAsked)
    {
        yield return Wait.NextFrame;
        PopupHandler.Instance.ShowCommonPopup(
            GameHandler.Get("FacebookTitle"), Describe(stored), okClicked: null,
            () => Choose(FbConnectType.Server), () => Choose(FbConnectType.Device),
            GameHandler.Get("FacebookCloud"), GameHandler.Get("FacebookMobile"));
        onAsked?.Invoke();

        // The back key closes the question unanswered, which leaves nothing linked.
        yield return Wait.Until(() => chosen || !(PopupHandler.IsLoadingPopups || PopupHandler.Instance.CommonPopup.Exists()));
        // From here OnAnswer reports the result; going on would report a dismissal as well.
        if (chosen)
            yield break;

        Preferences.SetInt(Backend.FacebookLinkKey, 0);
        Preferences.Save();
        onSettled(null, null);
    }

    private void Choose(FbConnectType choice)
    {
        if (awaitingAnswer)
            return;

        awaitingAnswer = chosen = true;
        PopupHandler.Instance.Run(selectedSession(choice));
    }

    private IEnumerator<Wait> selectedSession(FbConnectType choice)
    {
        yield return Wait.NextFrame;
        connect(OnAnswer, choice);

        void OnAnswer(FbConnectResult result, ServerSessionResults? stored)
        {
            // Cleared before the result is looked at, because SelectSession settles nothing and a
            // further press must then be accepted.
            awaitingAnswer = false;
            if (result == FbConnectResult.SelectSession)
                return;

            PopupHandler.Instance.HideCommonPopup();
            // The kept side is reported only on Success; other results that get here give null,
            // though stored is passed on as it came.
            onSettled(result == FbConnectResult.Success ? choice : null, stored);
        }
    }
}
