/*
 * Checks that a CurrencyUpdateListener keeps a WorldText in step with its currency, rests while
 * disabled, catches up when enabled again, and can be switched to event coins.
 */
using Kestrelby.Engine.Text;
using Kestrelby.Game.LiveOps.Events;
using static Kestrelby.Game.Server.Wallet.CurrencyManager;

namespace Kestrelby.Game.Tests.Server;

public sealed class CurrencyUpdateListenerTests
{
    [Fact]
    public void TheTextFollowsItsCurrencyWhileEnabled() => Client.PlayOnFixture(client =>
    {
        var text = new SceneObject("Amount").AddComponent<WorldText>();
        var listener = text.Owner.AddComponent<CurrencyUpdateListener>(created => created.amountText = text);
        // A new fixture account has 100 coins, so adding 1,400 gives 1,500, enough to show the
        // thousands separator as well.
        AddCoins(1400, true, false);
        Assert.Equal("1,500", text.Text);

        listener.Enabled = false;
        AddCoins(1, true, false);
        Assert.Equal("1,500", text.Text);
        // No coins are added after this, so enabling alone has to bring the text up to date.
        listener.Enabled = true;
        Assert.Equal("1,501", text.Text);

        var eventId = UnlockEvents(client);
        var level = client.Ask<EventResult?>(done => Backend.GetEventDetails(eventId, done))!.NextLevel!;
        listener.SetCurrencyType(CurrencyType.EventCoins);
        client.Drain();
        Assert.Equal("0", text.Text);

        // This save has no callback to wait for. The forced query is queued behind it, so both are
        // over when Ask returns.
        Backend.SaveEventLevelResults(level, 0, null);
        client.Ask<EventResult?>(done => EventsManager.Instance.GetEventDetails(eventId, forceQuery: true, done));
        AddCoins(1, true, false);
        Assert.Equal("1", text.Text);
    });

    private static long UnlockEvents(Client client)
    {
        client.Ask<MainMenuResult?>(Backend.GetMainMenuInfo);
        var id = EventsManager.Instance.Events[0].EventId;
        // In this raw string doubled braces insert a value and single ones belong to the JSON. The
        // list replaces what the main menu brought with the same event, 600 seconds from its end.
        var events = JsonReading.Parse($$"""[{"id":{{id}},"seconds_left":600}]""")!.AsArray();
        EventsManager.Instance.FillInEvents(events, completedTasks: 99);
        return id;
    }
}
