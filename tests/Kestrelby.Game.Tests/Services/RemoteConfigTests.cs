/*
 * Checks the remote settings: nothing is sent before consent, bad values fall back to defaults,
 * and fetches are cached and followed by the right events. Values are put straight into the
 * RemoteConfig table, fetched from the fixture server, or supplied by FixedConfig.
 * FirebaseManager.Init starts the first fetch, and a return of focus may start another. Evidence
 * comes from the getters, the recorded calls and the journal.
 */
using System.Globalization;
using Kestrelby.Game.Services;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Attribution;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.Tests.Server;

namespace Kestrelby.Game.Tests.Services;

public sealed class RemoteConfigTests
{
    [Fact]
    public void NothingStartsOrLeavesBeforeConsent() => Client.Play(client =>
    {
        // Asking for a setting must give a default without starting the service, as the null
        // Instance below confirms.
        Assert.Equal(0, FirebaseManager.GetRemoteConfigIntValue("level_group"));
        Orvo.TrackEvent("early", once: true);
        Orvo.ReportAppStarted();
        DravikSingular.LogEvent("early");
        client.Driver.Wait(2);

        Assert.Null(FirebaseManager.Instance);
        Assert.Empty(client.Calls);
        Assert.Empty(Consented.Journal);
        // An event held back for want of consent must not be marked as sent, or once would keep it
        // from going out later.
        Assert.False(Preferences.HasKey("EventTracking_early"));
    });

    [Fact]
    public void AMalformedValueGivesWayToItsDefault() => Client.Play(client =>
    {
        // Makes the comma the decimal sign, so "1.5" is read correctly only if parsing ignores the
        // player's culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var table = FirebaseManager.RemoteConfig;
        (table["clue_sun_price"], table["store_json"], table["video_caps"]) = ("cheap", "{}", "[]");
        (table["pause"], table["after_puzzle_continue_timeout"], table["skip_proposed_offers"]) = ("1.5", "soon", "01");

        // The word "cheap" is no number, so the default of 150 is used. A key with neither value
        // nor default gives -1.
        Assert.Equal(150, FirebaseManager.GetRemoteConfigIntValue("clue_sun_price"));
        Assert.Equal(-1, FirebaseManager.GetRemoteConfigIntValue("missing"));
        // An object where a list is expected, and a list where a dictionary is expected, both give
        // way to the defaults, with six and three entries.
        Assert.Equal(6, FirebaseManager.GetList("store_json")!.Count);
        Assert.Equal(3, FirebaseManager.GetDictionary("video_caps")!.Count);
        Assert.False(FirebaseManager.GetRemoteConfigBoolValue("skip_proposed_offers"));
        Assert.Equal(1.5f, FirebaseManager.GetRemoteConfigFloatValue("pause"));
        Assert.Equal(2, FirebaseManager.GetRemoteConfigFloatValue("after_puzzle_continue_timeout"));
        client.ExpectErrors("could not be parsed to a float. soon");
    });

    [Fact]
    public void AStalledFetchSettlesOnTheDefaultsAndALaterOneIsCached() => Consented.Play(client =>
    {
        // The first fetch gets no reply. Start-up must still finish within six seconds, on the
        // default price of 150; the server's own value is 120.
        client.Disturb("remote-config", TransferFault.Stall);
        FirebaseManager.Init();
        client.Driver.Until(() => FirebaseManager.Instance!.Initiated, seconds: 6);
        Assert.Equal(150, FirebaseManager.GetRemoteConfigIntValue("clue_sun_price"));

        // The stalled fetch is the first of the two: a failure is not cached, so the return of
        // focus tries again at once.
        Assert.Equal(2, FetchesAfterFocus(minutesLater: 0));
        Assert.Equal(120, FirebaseManager.GetRemoteConfigIntValue("clue_sun_price"));
        Assert.Equal(2, FetchesAfterFocus(minutesLater: 14));
        // 14 minutes after the good fetch its values are still fresh; at 16 minutes a third fetch
        // goes out.
        Assert.Equal(3, FetchesAfterFocus(minutesLater: 2));
        Assert.Contains(client.Driver.Logged, entry => entry.Message.StartsWith("Successfully saved token"));

        // Returns the total since the test began, not the number of new fetches, so an unchanged
        // figure means that the cache was used.
        int FetchesAfterFocus(int minutesLater)
        {
            client.Driver.Skip(TimeSpan.FromMinutes(minutesLater));
            client.Driver.Runtime.NotifyFocus(true);
            client.Driver.Wait(0.5);
            return client.Calls.Count(call => call.Url.Contains("remote-config"));
        }
    });

    [Fact]
    public void EachFetchReportsPredictionsButATestEventOnlyOnce() => Consented.Play(client =>
    {
        // Has to be in place before Init, which starts the first fetch.
        PlatformServices.RemoteConfig = new FixedConfig(new()
        {
            ["predicted_churn"] = "1",
            ["log_event"] = """{"event_name":"Trial","parameters":[{"key":"arm","value":"b"},{"key":"none","value":""}]}""",
        });
        FirebaseManager.Init();
        client.Driver.Wait(0.5);
        FirebaseManager.Instance!.FetchRemoteConfig();
        client.Driver.Wait(0.5);

        // Two fetches bring the same values twice: the prediction is reported each time, but the
        // event described in log_event only with the first. The push registration is left out
        // because it is not what is tested.
        Assert.Equal(["trial", "predicted_churn", "predicted_churn"], client.Events().Where(name => name != "registered_push"));
        Assert.Contains("""social trial {"arm":"b","language_code":"en",""", Consented.Journal);
    });

    private sealed class FixedConfig(Dictionary<string, string> values) : IRemoteConfig
    {
        public void CheckDependencies(Action<DependencyStatus> done) => Background.Post(() => done(DependencyStatus.Available));

        /// <summary>
        /// Ignores the cache time, so each fetch succeeds with the same values and the second one
        /// is not skipped.
        /// </summary>
        public void Fetch(TimeSpan cacheExpiration, Action<FetchResult> done) =>
            Background.Post(() => done(new FetchResult(FetchStatus.Success, values)));
    }
}
