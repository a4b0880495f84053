using Kestrelby.Engine.Input;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>
/// What the bot does once every level is solved and every task done: this week's event, a bundle from the shop, a visit to
/// the album, and any task that the event's rewards have opened. One round is a few seconds of play, and there is always one.
/// </summary>
public sealed class Pastimes(Driver game)
{
    // Sold again and again, unlike the starter pack.
    private const string Bundle = "kestrelby_bundle_2";

    private readonly Bot bot = new(game);
    private readonly Renovator renovator = new(game);
    private readonly Spender spender = new(game);
    private readonly EventPlayer events = new(game);
    private int round;

    public void PlayARound()
    {
        switch (round++ % 3)
        {
            case 0 when EventsManager.Instance.EventActive && !events.Details.EventCompleted:
                events.PlayLevel();
                break;
            case 0 when EventsManager.Instance.EventActive && !events.Details.EventRewardClaimed:
                events.Finish();
                break;
            case 0 or 1:
                Calm();
                spender.BuyABundle(Bundle);
                break;
            default:
                Calm();
                VisitTheAlbum();
                break;
        }

        Calm();
        renovator.DoTask();
    }

    /// <summary>Back to a calm house, past whatever a level left open, such as the word that all levels are solved.</summary>
    private void Calm()
    {
        if (BasePuzzleHandler.Instance.Exists())
        {
            bot.Pursue("the way home", () => BasePuzzleHandler.Instance is not { } puzzle || !puzzle.Exists() || puzzle.AllowBack, (_, _) => false);
            if (BasePuzzleHandler.Instance.Exists())
                game.LeaveLevel();
        }

        renovator.Settle();
    }

    private void VisitTheAlbum()
    {
        game.OpenAlbum();
        if (game.FindTarget("OlderPage") is not null)
            game.TapInAlbum("OlderPage");
        game.Hit(Key.Escape);
        game.Until(() => !AlbumHandler.Instance.Exists() || !AlbumHandler.Instance.opened, expected: "the album to close");
    }
}
