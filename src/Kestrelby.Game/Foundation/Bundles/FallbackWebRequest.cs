/*
 * Fetches one bundle through a single live request, which is swapped for a request to the next
 * host whenever an attempt fails. SendWebRequest sends the first attempt, and retries send
 * themselves. Reading isDone drives those retries, so a caller has to keep polling it and also
 * check error, because isDone stays false while attempts fail.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Foundation.Bundles;

/// <summary>Downloads one bundle, moving on to the next host after every failed attempt.</summary>
public sealed class FallbackWebRequest : IDisposable
{
    private const int MaxFailedAttempts = 10;

    /// <summary>A player watches each of these run out, so fewer are allowed; every host still gets its turn.</summary>
    private const int MaxStalledAttempts = 3;

    private readonly string assetBundleName;
    private readonly bool isManifest;
    private readonly BundleHash? hash;
    private int currentHostIndex;
    private int failedAttempts;
    private int stalledAttempts;

    private FallbackWebRequest(string assetBundleName, bool isManifest, BundleHash? hash)
    {
        this.assetBundleName = assetBundleName;
        this.isManifest = isManifest;
        this.hash = hash;
        WebRequest = NewAttempt();
    }

    public BundleRequest WebRequest { get; private set; }

    public string url => WebRequest.Url;

    /// <summary>
    /// The first limit is passed on the 11th failure. The second needs three stalls and at least as
    /// many failures as hosts: with five hosts, three stalls alone are not enough.
    /// </summary>
    public string? error =>
        failedAttempts > MaxFailedAttempts ? "Tried over 10 times..."
        : stalledAttempts >= MaxStalledAttempts && failedAttempts >= Hosts.Count ? "No host answers."
        : null;

    /// <summary>True once an attempt has succeeded. Asking after a failed attempt starts the next one.</summary>
    public bool isDone
    {
        get
        {
            if (!WebRequest.IsDone)
                return false;
            if (WebRequest.Error is null)
                return true;
            RetryOnNextHost();
            return false;
        }
    }

    private static List<string> Hosts => AssetBundleManager.BaseDownloadingURLs ?? [];

    public static FallbackWebRequest Setup(string asset, bool isManifest, BundleHash? hash = null) =>
        new(asset, isManifest, hash);

    public void SendWebRequest() => WebRequest.Send();

    public void Dispose() => WebRequest.Dispose();

    private void RetryOnNextHost()
    {
        Log.Error($"ERROR: {url} : {WebRequest.Error}");
        failedAttempts++;
        if (WebRequest.Stalled)
            stalledAttempts++;
        // Wraps round, so three hosts are tried as 0, 1, 2, 0.
        currentHostIndex = currentHostIndex + 1 < Hosts.Count ? currentHostIndex + 1 : 0;
        // The old request ends here, so WebRequest must be read afresh after each isDone.
        WebRequest.Dispose();
        WebRequest = NewAttempt();
        Log.Info($"Retrying from {url}!");
        WebRequest.Send();
    }

    /// <summary>
    /// Without any host the address is just the bundle name. A manifest is requested without its
    /// hash.
    /// </summary>
    private BundleRequest NewAttempt() =>
        new(Hosts.ElementAtOrDefault(currentHostIndex) + assetBundleName, assetBundleName, isManifest ? null : hash);
}
