using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Events;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>The bot in this week's event: it opens the popup, plays the levels and claims the reward.</summary>
public sealed class EventPlayer(Driver game)
{
    private readonly Bot bot = new(game);

    /// <summary>The server's word on the running event.</summary>
    public EventResult Details =>
        game.Await<EventResult?>(answer => Backend.GetEventDetails(EventsManager.Instance.Events[0].id, answer))
        ?? throw new DriveException("The server does not know the event");

    private static string Button => $"EventButton_{EventsManager.Instance.Events[0].id}";

    /// <summary>A popup that is closed before the host has spoken would come back at every arrival.</summary>
    public static bool LetThePopupOpen(Driver game, List<PressTarget> targets) =>
        PopupHandler.GetOfType<EventPopup>() is { IsHiding: false, scrollRect.Horizontal: false }
        && !targets.Exists(target => target.Object.Name == "NextLine");

    /// <summary>From anywhere, to the claimed reward and a calm house.</summary>
    public void Finish()
    {
        if (!EventsManager.Instance.EventActive)
            throw new DriveException("No event is open to this player");

        while (!Details.EventCompleted)
            PlayLevel();
        if (!Details.EventRewardClaimed)
        {
            Open();
            game.Tap("Finale/Claim");
            game.UntilShown(Terms.Get("EventClaimed"));
        }

        new Renovator(game).Settle();
    }

    /// <summary>Solves the next level, and goes on until the one after it is up or the house is back.</summary>
    public void PlayLevel()
    {
        if (!BasePuzzleHandler.Instance.Exists() || BasePuzzleHandler.eventResult is null)
        {
            Open();
            game.Tap("EventPopup/Content/Play");
            game.Until(() => BasePuzzleHandler.Instance.Exists());
        }

        bot.PlayLevel();
    }

    /// <summary>Gets to the event's popup, with the host's lines read.</summary>
    public void Open()
    {
        if (BasePuzzleHandler.Instance.Exists())
        {
            bot.Pursue("the way home", () => Bot.CanSwipe || !BasePuzzleHandler.Instance.Exists(), (_, _) => false);
            if (BasePuzzleHandler.Instance.Exists())
                game.LeaveLevel();
        }

        bot.Pursue("the event's popup", IsReady, Reflexes.Tap(Button));
    }

    private static bool IsReady() =>
        PopupHandler.PopupOnFocus is EventPopup { IsHiding: false } popup && popup.Exists() && popup.scrollRect.Horizontal;
}
