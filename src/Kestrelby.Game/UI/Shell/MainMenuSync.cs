using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Onboarding;
using Kestrelby.Game.LiveOps.DailyReward;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.World.Chains;
using Kestrelby.Game.World.Dialogue;

namespace Kestrelby.Game.UI.Shell;

/// <summary>Greets a player who arrives in the house with an event not seen yet, or else with the daily reward.</summary>
public sealed class MainMenuSync(UIHandler shell)
{
    private const float PollSeconds = 1;
    private const float SettleSeconds = 0.4f;
    private const string CanInviteKey = "CAN_INVITE_TASK";

    // A greeting would land under the host's lines, or among the event's popup that follows them; the next arrival brings it.
    private static bool IsShowingPrize => TamsaPopup.Instance.IfExists() is { IsActiveAndEnabled: true }
        || PopupHandler.GetOfType<EventPopup>() is not null;

    private bool IsBusyWithOnboarding => shell.AnyPopupOpen() && MetaGameOnboarding.OnboardingStep >= 0;

    /// <summary>Input is off meanwhile, and comes back whichever way this ends.</summary>
    public IEnumerator<Wait> Steps()
    {
        shell.ActivateRaycasters(false);
        var answered = false;
        Backend.GetMainMenuInfo(_ => answered = true);
        yield return Yielders.Poll(PollSeconds, () => answered);
        yield return Yielders.Get(SettleSeconds);

        if (WorldTamsaTaskChain.IsRunningTaskchain() || IsShowingPrize)
            shell.ActivateRaycasters(true);
        else if (UnseenEvent() is { } eventId)
            Introduce(eventId);
        else if (PopupHandler.GetOfType<DailyRewardsPopup>() is not null)
            shell.ActivateRaycasters(true);
        else if (IsBusyWithOnboarding)
            HandOver(showEventButtons: true);
        else
            AskForDailyReward();
    }

    public void AskForDailyReward() => Backend.LogActivity((rewarded, day, _, rewards) =>
    {
        TodoListDailyRewardTab.CurrentDay = day;
        TodoListDailyRewardTab.CurrentRewards = rewards;
        if (!rewarded || !shell.Exists() || IsBusyWithOnboarding)
        {
            // The server has paid, and there will be no popup to bring the coins in as it closes.
            if (rewarded)
                CurrencyManager.Sync(null, updateUI: true);
            if (shell.Exists())
                HandOver(showEventButtons: true);
            return;
        }

        Mark(CanInviteKey);
        shell.ActivateRaycasters(false);
        PopupHandler.ShowDailyRewardsPopup();
        shell.EnableEventButton(false);
    });

    private static long? UnseenEvent() =>
        EventsManager.Instance.EventActive && EventsManager.Instance.Events is [var first, ..]
        && (Preferences.GetInt(EventsManager.PREF_SEEN_ANY_EVENT) != 1
            || Preferences.GetInt(EventsManager.PREF_SEEN_EVENT + first.id) != 1)
            ? first.id
            : null;

    private static void Mark(string key)
    {
        Preferences.SetInt(key, 1);
        Preferences.Save();
    }

    private void Introduce(long eventId)
    {
        HandOver(showEventButtons: false);
        Mark(EventsManager.PREF_SEEN_ANY_EVENT);
        EventButtons.Open(eventId);
    }

    private void HandOver(bool showEventButtons)
    {
        shell.ActivateRaycasters(true);
        shell.EnableEventButton(showEventButtons);
    }
}
