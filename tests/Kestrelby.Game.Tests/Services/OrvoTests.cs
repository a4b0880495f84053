/*
 * Checks the analytics, sales and privacy calls against the fixture server. The tests call Orvo,
 * give the game time to send, and then read three kinds of evidence: the form fields of the calls
 * made, the local journal that stands for outside services, and the copy of the player's data that
 * the server writes on request. Consent is given beforehand by Consented.Play.
 */
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.Services.Offers;
using Kestrelby.Game.Services.StandIns;

namespace Kestrelby.Game.Tests.Services;

public sealed class OrvoTests
{
    [Fact]
    public void TheServerAcceptsAndKeepsEveryKindOfReport() => Consented.Play(client =>
    {
        OrvoConfig.Logging = true;
        Orvo.ReportAppStarted();
        client.Driver.Wait(0.2);
        Orvo.StartSessionTracker();
        // A second start must not open a second session, hence the single session_started below.
        Orvo.StartSessionTracker();
        Orvo.TrackMultiParametricEvent("Spelled", new() { { "word", "café & crème" } });
        Orvo.BatchEvents(["batched_1", "batched_2"]);
        Orvo.LogRealtimeAdRev("{}");
        Orvo.AttributeUser("poster");
        client.Driver.Wait(0.2);
        // Losing focus ends the session, which is where the session_ended in the data copy comes
        // from.
        client.Driver.Runtime.NotifyFocus(false);
        client.Driver.Wait(0.2);
        client.Driver.Skip(TimeSpan.FromDays(3));
        Orvo.ReportAppStarted();
        client.Driver.Wait(0.2);

        Assert.NotEmpty(Orvo.PlayerId);
        Assert.Equal(3, Orvo.daysSinceRegistration);
        Assert.Single(client.Sent("session_started", "device_id"));
        Assert.True(client.Ask<bool>(Backend.RequestDataInfo));
        // A call that was sent need not have been stored, so the check reads the server's own
        // copy. RequestDataInfo has to succeed first, as it has that file written.
        var copy = File.ReadAllText(Path.Combine(App.DataFolder, "fixture-server", $"your-data-{Backend.user_id}.json"));
        Assert.All(
            ["session_started", "session_ended", "spelled", "batched_2", "ad_revenue", "poster"],
            name => Assert.Contains($"\"{name}\"", copy));
    });

    [Fact]
    public void TheServerSaysThatThereIsNoTrackingPrompt() => Consented.Play(client =>
        Assert.False(client.Ask<bool>(answer =>
            OrvoUtils.IsIos14Live((live, before, consent) => answer(live || before || consent)))));

    [Fact]
    public void OnceAndSkipExternalLimitWhoHears() => Consented.Play(client =>
    {
        Orvo.TrackEvent("Pressed");
        Orvo.TrackEvent("PRESSED", once: true);
        Orvo.TrackEvent("pressed");
        Orvo.TrackEvent("private", skipExternal: true);

        // Names are sent in lower case, so the call with once finds "pressed" already reported and
        // is dropped; the other three go out.
        Assert.Equal(["pressed", "pressed", "private"], client.Events());
        Assert.Contains("analytics pressed", Consented.Journal);
        // An event with skipExternal reaches the game's own server but not the outside services.
        Assert.DoesNotContain("private", Consented.Journal);
    });

    [Fact]
    public void ARunningSaleIsAnsweredFromTheCacheAndThenAfresh() => Consented.Play(client =>
    {
        Assert.Equal([null], Steps(level: 1));
        Assert.Equal([1], Steps(level: 5));
        Orvo.LogSalesCampaignPurchase(1);
        client.Driver.Wait(0.2);
        // The cache answers first and still has step 1; the server's answer follows with step 2,
        // since step 1 was bought.
        Assert.Equal([1, 2], Steps(level: 5));
        client.Driver.Skip(TimeSpan.FromHours(3));
        // Three hours on the sale is over, and the old cache entry must not be offered: there is
        // one answer, and it is null.
        Assert.Equal([null], Steps(level: 5));

        // Collects each answer that arrives within half a second. GetSalesCampaign may call back
        // more than once, so the length of the list matters as much as its values.
        List<long?> Steps(int level)
        {
            var steps = new List<long?>();
            Orvo.GetSalesCampaign(level, (campaign, _) => steps.Add(campaign?.SalesCampaignStepId));
            client.Driver.Wait(0.5);
            return steps;
        }
    });

    [Theory]
    [InlineData(TransferFault.DropCall)]
    [InlineData(TransferFault.Stall)]
    [InlineData(TransferFault.Garble)]
    public void EveryRequestAnswersWhenTheNetworkFails(TransferFault fault) => Consented.Play(client =>
    {
        // Whatever goes wrong, each request must call back with null or false; Ask waits for that
        // answer.
        client.Disturb("/orvo/", fault, times: 3);
        Assert.Null(client.Ask<OrvoSalesCampaign?, OrvoSalesCampaignAction>(done => Orvo.GetSalesCampaign(5, done)).Item1);
        Assert.Null(client.Ask<OrvoCrosspromoApp?>(Orvo.GetCrosspromoApp));
        Assert.False(client.Ask<bool>(Backend.RequestDataInfo));
    });

    [Fact]
    public void WithNoAppToPromoteTheServerSaysSo() => Consented.Play(client =>
    {
        OrvoConfig.Logging = true;
        Assert.Null(client.Ask<OrvoCrosspromoApp?>(Orvo.GetCrosspromoApp));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ErasingOnesOwnDataAlsoErasesTheJournal(bool wholeAccount) => Consented.Play(client =>
    {
        FirebaseManager.LogEvent("played");
        // Erasing another player's id must fail and leave this device's journal alone; only the
        // player's own id clears it.
        Assert.False(Erase(Backend.user_id + 1));
        Assert.NotEmpty(Consented.Journal);
        Assert.True(Erase(Backend.user_id));
        Assert.Empty(Consented.Journal);

        // The two requests differ in scope but must treat the journal alike, so both go through
        // the same checks.
        bool Erase(long player) => client.Ask<bool>(done =>
        {
            if (wholeAccount)
                Orvo.RequestAccountDeletion($"{player}", null, done);
            else
                Orvo.RequestDataRemoval(player, [], done);
        });
    });

    [Fact]
    public void TheJournalDropsItsOldestLinesWhenFull() => Consented.Play(_ =>
    {
        // Each line is over 1000 characters long, so 300 of them come to more than 300,000 and
        // overrun the limit.
        for (var i = 0; i < 300; i++)
            FirebaseManager.LogEvent($"event_{i}", new() { { "filler", new string('x', 1000) } });

        Assert.InRange(Consented.Journal.Length, 1, LocalJournal.MaxBytes);
        // The pattern is anchored to the start of the text and cannot cross a line break, so the
        // journal has to begin with a whole line, date first. That line belongs to an event from
        // 100 to 199: older ones went, and not everything was thrown away.
        Assert.Matches(@"^\d{4}-[^\n]* analytics event_1\d\d ", Consented.Journal);
        Assert.Contains("event_299", Consented.Journal);
    });
}
