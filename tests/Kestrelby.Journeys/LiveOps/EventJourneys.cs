/*
 * Checks the daily reward and the timed events, from first sight through play to the claim. Time
 * is moved by ComeBackAfter and Skip, which lets weeks pass within one journey, and EventPlayer
 * opens and plays the current event. Failed claims are made by setting an Outage on a Network and
 * clearing it before the retry. AssertCoins closes the money steps by comparing the HUD, the
 * client's wallet and the server.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.LiveOps.DailyReward;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Dialogue;
using Kestrelby.Journeys.Start;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.LiveOps;

public sealed class EventJourneys
{
    [Fact]
    public void EightDaysInARowGoRoundTheWeekAndAMissedDayStartsItAgain() => TestGame.Play(game =>
    {
        game.EnterHouseAt("entrance_junk");
        (int Away, int Day, int Coins)[] visits =
        [
            (2, 1, 15), (1, 2, 20), (1, 3, 25), (1, 4, 30), (1, 5, 40), (1, 6, 50), (1, 7, 100),
            (1, 1, 15), (1, 2, 20), (2, 1, 15),
        ];
        // Coming back after one day moves on a day, and day 7 is followed by day 1. A gap of two
        // days starts the week again: in the last row the player is on day 2, stays away two days
        // and gets day 1 with 15 coins.
        foreach (var (away, day, coins) in visits)
        {
            // Must be read before coming back, because the server may have paid by the time the
            // popup can be pressed.
            var before = CurrencyManager.Coins;
            game.ComeBackAfter(TimeSpan.FromDays(away));
            game.UntilPressable("Claim");
            // The button is found first and its day cell from there, so the day checked is the one
            // really on offer.
            var cell = game.FindTarget("Claim")!.Object.GetComponentInParent<TodoListDailyRewardDay>()!;
            Assert.Equal(day, cell.day);
            AssertAmountStandsApart(cell);

            // Closing it unclaimed must not lose what the server has paid.
            game.Tap(day == 3 ? "DailyReward/Close" : "Claim");
            AssertCoins(game, before + coins);
        }
    });

    [Fact]
    public void AnEventIsPlayedFromFirstSightToItsClaimAndGivesWayToTheNext()
    {
        var network = new Network();
        TestGame.Play(
            game =>
            {
                var player = new EventPlayer(game);
                game.EnterHouseAt(EventShortcut.FirstTaskWithEvents);
                var first = player.Details;
                var titles = new HashSet<string>();
                // The level's HUD exists only during play, so titles are gathered at every step
                // and checked after the event is over. The set drops the repeats.
                game.Stepped += () =>
                {
                    // A non-null event result marks the level as an event's, which keeps titles
                    // from the main track out of the set.
                    if (BasePuzzleHandler.eventResult is not null && Stage.FindComponent<PuzzleUIHandler>() is { } hud)
                        titles.Add(hud.levelText.Text);
                };
                while (!player.Details.EventCompleted)
                {
                    player.PlayLevel();
                    // A prize is due after every fifth level, so 10 levels done must show 2
                    // prizes.
                    if (player.Details.LevelsDone is var done && done % 5 == 0)
                        SeePrize(game, player, (int)done / 5);
                }

                // An event's level is titled with the event and its step, never as a level of the main track.
                Assert.Contains($"{first.EventName}\n<size=70%>1 of {first.EventLevels}</size>", titles);
                Assert.DoesNotContain(titles, title => title.StartsWith("Level ", StringComparison.Ordinal));

                var before = CurrencyManager.Coins;
                // Drops the first claim. The player must be told, and Finish must then be able to
                // claim again, with the reward added just once.
                network.Outage = ("claim_event_reward", TransferFault.DropCall);
                game.Tap("Finale/Claim");
                game.Tap("Ok");
                Assert.NotEmpty(game.TakeErrors());
                network.Outage = null;
                player.Finish();
                AssertCoins(game, before + first.CompleteReward);

                player.Open();
                // Reopening a claimed event must not offer its reward a second time.
                Assert.Null(game.FindTarget("Finale/Claim"));
                // When the week runs out, the open popup must close by itself and the event's
                // button must leave the house.
                game.Skip(TimeSpan.FromDays(7));
                game.Until(() => PopupHandler.OpenedPopupsCount == 0 && Stage.FindComponent<EventButton>() is null);

                game.ComeBackAfter(TimeSpan.Zero);
                game.UntilPressable("NextLine");
                Assert.NotEqual(first.EventName, player.Details.EventName);
                Assert.Equal(0, player.Details.LevelsDone);
                // Escape steps through the host's introduction; its length is not fixed here, so
                // the loop runs until she is done.
                while (TamsaPopup.Instance!.active)
                {
                    game.Hit(Key.Escape);
                    game.Wait(1);
                }

                game.UntilPressable("EventPopup/Content/Play");
                // Closing the popup must leave the new event reachable by its own button, which
                // carries the event's id.
                game.Hit(Key.Escape);
                game.UntilPressable($"EventButton_{player.Details.Id}");
            },
            network.Attach);
    }

    [Fact]
    public void EachGermanEventSetIsPlayedToItsClaimInTurn() => TestGame.Play(
        game =>
        {
            var player = new EventPlayer(game);
            game.EnterHouseAt(EventShortcut.FirstTaskWithEvents);
            var played = new List<string>();
            for (var week = 0; week < 3; week++)
            {
                // The first week uses the event already running; later weeks move on seven days to
                // bring in the next one.
                if (week > 0)
                    game.ComeBackAfter(TimeSpan.FromDays(7));
                played.Add(player.Details.EventName);
                player.Finish();
                Assert.Equal(20, player.Details.LevelsDone);
            }

            // The names are sorted before comparing, so the order of the events is free, but three
            // weeks must bring three different ones.
            Assert.Equal(["Am Meer", "Gartenfest", "Winterlichter"], played.Order());
        },
        options => options with { LanguageCode = "de" });

    [Fact]
    public void TheOlderScreensPayEachRewardOnce()
    {
        var network = new Network();
        TestGame.Play(
            game =>
            {
                game.EnterQuietHouse();
                var (before, details) = (CurrencyManager.Coins, new EventPlayer(game).Details);
                Preferences.SetInt("FIRST_TIME_EVENT", 1);

                // With its last level still to play, the event is running, not finished.
                game.SkipEventLevels((int)details.EventLevels - 1);
                game.OpenFromDevMenu("Full-screen event");
                game.UntilPressable("Running/Play");
                Assert.Null(game.FindTarget("Complete/Claim"));
                game.Tap("Running/Close");

                game.OpenFromDevMenu("Full-screen event, finished");
                // The link is visited twice, but the sum below allows for one link reward.
                game.Tap("Visit");
                game.Tap("Visit");
                // Closed without claiming, so the completion reward is still open for the event
                // tab below.
                game.Tap("Complete/Close");
                AssertCoins(game, before + details.TargetLinkReward);

                // A claim that failed can be made again.
                game.OpenFromDevMenu("Event tab");
                network.Outage = ("claim_event_reward", TransferFault.DropCall);
                game.Tap("EventTab/Claim");
                game.Tap("Ok");
                Assert.NotEmpty(game.TakeErrors());
                network.Outage = null;
                game.Tap("EventTab/Claim");
                game.UntilShown("Claimed");
                // The full sum over the screens: one link reward and one completion reward, with
                // nothing added for the second visit or the failed claim.
                AssertCoins(game, before + details.TargetLinkReward + details.CompleteReward);
            },
            options => network.Attach(options with { DeveloperMode = true }));
    }

    [Fact]
    public void TheEventTabPlaysTheEventBeforeThePlayerHasUnlockedIt() => TestGame.Play(
        game =>
        {
            game.EnterQuietHouse();
            // Makes sure the event is still locked; otherwise starting its level from the tab
            // would prove nothing.
            Assert.False(EventsManager.Instance.EventActive);
            game.OpenFromDevMenu("Event tab");
            game.Tap("EventTab/Play");
            // Waits for a board that accepts swipes, since the level is not yet loaded right after
            // the tap.
            game.Until(() => Bot.CanSwipe, expected: "the event's level");
            Assert.True(BasePuzzleHandler.Instance!.Level.EventLevel);
        },
        options => options with { DeveloperMode = true });

    private static void SeePrize(Driver game, EventPlayer player, int count)
    {
        // The host appears on her own after a prize, and the event is opened only once she is
        // active.
        game.Until(() => TamsaPopup.Instance.IfExists() is { active: true }, expected: "the host with a prize");
        player.Open();
        var prizes = MetaGameManager.instance!.rewards!;
        Assert.Equal(count, prizes.Count);
        // Looks up the last prize by name in the house to check that it really took effect there:
        // a look must be the selected type, and another object must have a sprite to show.
        var thing = HouseHandler.instance.GetObject(prizes[^1].Name!)!;
        if (prizes[^1].IsLook)
            Assert.Equal(4, (int)thing.SelectedType);
        else
            Assert.NotNull(thing.GetComponentInChildren<Engine.Graphics.SpriteRenderer>()!.Sprite);
    }

    // The day's amount is read by its lines of text, which hold every glyph: clear of its coin and its picture, and
    // a clear gap above the Claim button.
    private static void AssertAmountStandsApart(TodoListDailyRewardDay cell)
    {
        const float LeastGapAboveClaim = 16;
        var card = cell.RequireComponent<UiRect>();
        // Screen units per card unit, which carries the gap of 16 over to any screen size: at 0.5
        // the gap becomes 8.
        var unit = card.ScreenBounds().Height / card.Height;
        // Single also fails the check if no amount text, or more than one, is active.
        var amount = cell.amountTexts.Single(text => text.Owner.ActiveInHierarchy);
        // The preferred size is scaled by how far the text was shrunk to fit: 30 fitted from 40
        // gives 0.75.
        var shrunk = amount.FittedSize / amount.FontSize;
        // Uses the extent of the text and not its box, which may be larger than the lines and
        // would report false overlaps.
        var lines = amount.Rect.ScreenBounds(Rect.Around(amount.Rect.Bounds.Center, amount.PreferredSize() * shrunk));
        var coin = amount.Owner.Parent!.FindChild("Coin")!.RequireComponent<UiRect>().ScreenBounds();
        var claim = cell.ClaimableObject.GetComponentInChildren<UiButton>()!.RequireComponent<UiRect>().ScreenBounds();
        Assert.False(lines.Overlaps(coin), $"day {cell.day}: \"{amount.Text}\" on its coin");
        Assert.False(lines.Overlaps(cell.picture.Rect.ScreenBounds()), $"day {cell.day}: \"{amount.Text}\" on its picture");
        // The lines are widened by the required gap first, so an overlap means the button is too
        // close even if nothing touches.
        Assert.False(lines.Grown(LeastGapAboveClaim * unit).Overlaps(claim), $"day {cell.day}: \"{amount.Text}\" against Claim");
    }

    private static void AssertCoins(Driver game, long expected)
    {
        // Gives the HUD's count and any pending payment time to settle before the three balances
        // are compared.
        game.Wait(4);
        Assert.Equal(MetaGameManager.GetPrettyNumber(expected), UIHandler.HUD.GetCoinsText());
        Assert.Equal(expected, CurrencyManager.Coins);
        Assert.Equal(expected, game.Await<UserMetaGameCurrency?>(Backend.GetUserMetaGameCurrency)!.Coins);
    }
}
