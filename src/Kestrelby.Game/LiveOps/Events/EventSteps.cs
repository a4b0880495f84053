using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Events;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Reminders;
using Kestrelby.Game.UI.Effects;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.Events;

/// <summary>What every screen of an event does alike: fetch its pictures, let the host speak, play and claim.</summary>
internal static class EventSteps
{
    public const float FadeInSeconds = 0.4f;
    public const float PlayLockSeconds = 1;
    public const float CountUpDelay = 1.2f;

    private const int WavesPerBurst = 5;

    public static Wait LoadPictures(SceneComponent screen, EventResult details, Action<Sprite> icon, Action<Sprite> banner)
    {
        var iconLoad = screen.Run(WwwManager.Instance.GetSpriteFromURL(details.icon_image_url, icon));
        var bannerLoad = screen.Run(WwwManager.Instance.GetSpriteFromURL(details.RewardImageURL, banner));
        return Wait.Until(() => iconLoad.IsDone && bannerLoad.IsDone);
    }

    /// <summary>True when this is the first time.</summary>
    public static bool MarkSeen(EventResult details)
    {
        var key = EventsManager.PREF_SEEN_EVENT + details.Id;
        if (Preferences.GetInt(key) == 1)
            return false;

        Preferences.SetInt(key, 1);
        Preferences.Save();
        return true;
    }

    /// <summary>With nothing to say, or nobody to say it, it goes on at once.</summary>
    public static void Speak(IReadOnlyList<string>? lines, Action? then = null)
    {
        if (lines is not [_, ..] || MetaUIManager.Dialogue.IfExists() is not { } dialogue)
        {
            then?.Invoke();
            return;
        }

        dialogue.SetSpeechText(lines);
        PopupHandler.Instance.ShowTamsaPopup();
        dialogue.SlideIn();
        dialogue.onComplete = then;
    }

    public static void AimPuzzleAt(EventResult details) =>
        (BasePuzzleHandler.starGoal, BasePuzzleHandler.eventResult) = (0, details);

    /// <summary>The coins arrive even if the screen has gone meanwhile; only one that is still there hears the answer.</summary>
    public static void Claim(SceneComponent screen, EventResult details, Action<bool> answer) =>
        Backend.ClaimEventReward(details.Id, (claimed, _) =>
        {
            if (claimed)
                ShowPayout(details.CompleteReward);
            if (!screen.Exists())
                return;

            answer(claimed);
            if (claimed)
                Speak(details.TamsaPostText);
            else
                Dialogs.Tell("EventClaimFailedTitle", "EventClaimFailed");
        });

    private static void ShowPayout(int coins)
    {
        UIHandler.Instance.IfExists()?.AddCoins(coins, delay: CountUpDelay);
        AddCoinVisual.instance.IfExists()?.AddCoins(coins, WavesPerBurst * Chance.Range(1, 3), null);
        PushManager.CancelPush(PushNotificationsHoarder.EventReminderKey);

        // The counter rolls up by itself, but what it shows has to be spendable.
        CurrencyManager.Sync(null, updateUI: false);
    }
}
