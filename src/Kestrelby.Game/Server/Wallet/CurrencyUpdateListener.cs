/*
 * Writes one wallet balance into a text and keeps it current. Enabling, or a new type while
 * active, runs AddListeners, which subscribes to the source of that type and ends in Refresh.
 * Coins and stars are written there directly, while event levels go through a callback given to
 * EventsManager. Disabling drops the subscriptions.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Text;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.Puzzle.Level;
using static Kestrelby.Game.Server.Wallet.CurrencyManager;

namespace Kestrelby.Game.Server.Wallet;

/// <summary>Shows one currency in a text, and follows its changes while enabled.</summary>
public sealed class CurrencyUpdateListener : SceneComponent
{
    /// <summary>
    /// Kept so that RemoveListeners unsubscribes from the very manager that was subscribed to,
    /// whatever Instance returns by then.
    /// </summary>
    private EventsManager? followedEvents;

    [Authored] public CurrencyType currencyType { get; set; }
    [Authored] public required IText amountText { get; set; }

    protected override void OnCreated() => Refresh();

    protected override void OnEnabled() => AddListeners();

    protected override void OnDisabled() => RemoveListeners();

    public void SetCurrencyType(CurrencyType type)
    {
        currencyType = type;
        if (IsActiveAndEnabled)
            AddListeners();
        else
            Refresh();
    }

    private void AddListeners()
    {
        // Clears the previous type's subscription, so that a repeated call cannot make one change
        // refresh twice. Removing a handler that was not added does nothing.
        RemoveListeners();
        switch (currencyType)
        {
            case CurrencyType.Coins:
                OnCoinsUpdated += Refresh;
                break;
            case CurrencyType.Stars:
                OnStarsUpdated += Refresh;
                break;
            case CurrencyType.EventCoins:
                followedEvents = EventsManager.Instance;
                followedEvents.OnEventDetailsUpdated += OnEventDetailsUpdated;
                break;
            default:
                Log.Error($"Currency {currencyType} is not handled.");
                break;
        }

        Refresh();
    }

    private void RemoveListeners()
    {
        OnCoinsUpdated -= Refresh;
        OnStarsUpdated -= Refresh;
        if (followedEvents.Exists())
            followedEvents.OnEventDetailsUpdated -= OnEventDetailsUpdated;
    }

    private void Refresh()
    {
        // False means there is no event to show, and the switch below then empties the text.
        if (currencyType == CurrencyType.EventCoins && AskForEventLevels())
            return;

        amountText.Text = currencyType switch
        {
            CurrencyType.Coins => CoinsText,
            CurrencyType.Stars => $"{Stars}",
            _ => "",
        };
    }

    private void OnEventDetailsUpdated(long eventId) => AskForEventLevels();

    private bool AskForEventLevels()
    {
        var events = EventsManager.Instance;

        // A level of an event that this player has not unlocked yet can still be opened from the event's own screen; its
        // counter shows that event rather than none.
        if (!events.EventActive && BasePuzzleHandler.eventResult is { } playing)
        {
            amountText.Text = $"{playing.LevelsDone}";
            return true;
        }

        // Only the first event in the list counts; a null or empty list fails the pattern too.
        if (!events.EventActive || events.Events is not [var running, ..] || !running.IsActive())
        {
            Log.Error("Event not active to show currency");
            return false;
        }

        // The details may come after this component is gone or shows another currency, so both are
        // checked again. Null details leave the old text.
        events.GetEventDetails(running.EventId, forceQuery: false, details =>
        {
            if (details is not null && this.Exists() && currencyType == CurrencyType.EventCoins)
                amountText.Text = $"{details.LevelsDone}";
        });
        // Also true while the details are still awaited, which keeps Refresh from blanking the
        // text.
        return true;
    }
}
