/*
 * Fetches a JSON map of settings from the content server and hands it over as text values. Fetch
 * answers from the last good result while that is younger than the caller's expiration, and
 * otherwise runs Download as a frame task, which renews it.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Http;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>Stands in for the remote-config service with a map on our own server. Each launch fetches it afresh.</summary>
public sealed class ServerRemoteConfig : IRemoteConfig
{
    private const float TimeoutSeconds = 5;

    /// <summary>
    /// Held in memory and set only by a successful download, so a failure is never cached and the
    /// next Fetch may try again.
    /// </summary>
    private (FetchResult Result, DateTime At)? cached;

    public void CheckDependencies(Action<DependencyStatus> done) => Background.Post(() => done(DependencyStatus.Available));

    public void Fetch(TimeSpan cacheExpiration, Action<FetchResult> done)
    {
        // The pattern fails while nothing is cached. An expiration of zero forces a download, as
        // no age is below zero.
        if (cached is var (result, at) && Clock.UtcNow - at < cacheExpiration)
            Background.Post(() => done(result));
        else
            StandInHost.Start(Download(done));
    }

    private IEnumerator<Wait> Download(Action<FetchResult> done)
    {
        var transfer = Web.Get(ServerSettings.Current.ContentUrl + "remote-config.json", TimeoutSeconds);
        yield return transfer;
        // Failed is tested first, so Reply is read only after a transfer that worked. Valid JSON
        // that is not an object also counts as an error.
        if (transfer.Failed || JsonReading.Parse(transfer.Reply!.Text) is not JsonObject map)
        {
            done(new FetchResult(FetchStatus.Error));
            yield break;
        }

        var result = new FetchResult(FetchStatus.Success, map.ToDictionary(entry => entry.Key, entry => map.Text(entry.Key)));
        cached = (result, Clock.UtcNow);
        done(result);
    }
}
