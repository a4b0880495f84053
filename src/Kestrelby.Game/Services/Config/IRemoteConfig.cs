namespace Kestrelby.Game.Services.Config;

public enum DependencyStatus { Available, UnavailableOther }

public enum FetchStatus { Success, Error, Throttled, Pending }

/// <summary>How a fetch ended, and on success the values that it activated.</summary>
public sealed record FetchResult(
    FetchStatus Status, IReadOnlyDictionary<string, string>? Values = null, DateTime ThrottledUntil = default);

/// <summary>The service that supplies tuning values. Each call answers once, on a later frame.</summary>
public interface IRemoteConfig
{
    void CheckDependencies(Action<DependencyStatus> done);

    void Fetch(TimeSpan cacheExpiration, Action<FetchResult> done);
}
