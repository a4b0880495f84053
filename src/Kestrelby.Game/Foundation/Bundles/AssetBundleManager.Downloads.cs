/*
 * Downloads bundles one after another. Fetch starts a transfer at once if nothing is running or
 * waiting, and otherwise queues the name. StepDownloads, called each frame by the component, polls
 * the running transfer, disposes of it when it ends and starts the next. A bundle that arrives
 * goes to Keep, while a failure is stored by name for GetLoadedAssetBundle to find.
 */
using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Foundation.Bundles;

// One download at a time, with the others waiting their turn.
public sealed partial class AssetBundleManager
{
    /// <summary>
    /// The value tells whether the name is the manifest's bundle, and the insertion order is the
    /// order of turns.
    /// </summary>
    private static readonly OrderedDictionary<string, bool> m_PendingWWWs = [];
    /// <summary>
    /// Holds one entry at most, since a transfer starts only when this is empty.
    /// </summary>
    private static readonly OrderedDictionary<string, FallbackWebRequest> m_DownloadingWWWs = [];
    /// <summary>
    /// Finished bundles stay in here so that they count in the mean: one at 1 and one at 0 give
    /// 0.5.
    /// </summary>
    private static readonly Dictionary<string, float> m_AllProgress = [];
    private static readonly Dictionary<string, string> m_DownloadingErrors = [];

    /// <summary>The mean progress of the bundles fetched since the last request for a scene.</summary>
    public static float Progress => m_AllProgress.Count == 0 ? 0 : m_AllProgress.Values.Average();

    /// <summary>How many transfers have ended without a bundle since the game was launched.</summary>
    public static int FailedTransfers { get; private set; }

    public static bool IsDownloading => m_PendingWWWs.Count > 0 || m_DownloadingWWWs.Count > 0;

    public static bool IsPendingOrLoading(string assetBundleName) =>
        m_PendingWWWs.ContainsKey(assetBundleName) || m_DownloadingWWWs.ContainsKey(assetBundleName);

    private static void Fetch(string name, bool isManifest)
    {
        if (m_DownloadingWWWs.ContainsKey(name))
            return;
        // An error left from an earlier try would make GetLoadedAssetBundle report failure while
        // the new try is still under way.
        m_DownloadingErrors.Remove(name);
        m_AllProgress.TryAdd(name, 0);
        if (!IsDownloading)
            StartDownload(name, isManifest);
        else if (!m_PendingWWWs.TryAdd(name, isManifest))
            Log.Info("Already contains " + name);
    }

    private static void StartDownload(string name, bool isManifest)
    {
        var hash = m_AssetBundleManifest?.HashOf(name);
        // A failure found here involves no transfer, so it is not added to FailedTransfers and
        // leaves the running slot empty. The manifest's case comes before the hash check, because
        // no manifest can list it yet on the first fetch.
        if (BaseDownloadingURLs is not [var host, ..])
            RecordFailure(name, "nowhere", "There are no hosts.");
        else if (!BundleName.IsSafe(name))
            RecordFailure(name, host, "That is not a bundle name.");
        else if (isManifest)
            Send(name, FallbackWebRequest.Setup(name, isManifest));
        else if (hash is null)
            RecordFailure(name, host, "The manifest does not list it.");
        else
            Send(name, FallbackWebRequest.Setup(name, isManifest, hash));
    }

    private static void Send(string name, FallbackWebRequest request)
    {
        request.SendWebRequest();
        m_DownloadingWWWs[name] = request;
    }

    private static void StepDownloads()
    {
        if (m_DownloadingWWWs.Count > 0 && m_DownloadingWWWs.GetAt(0) is var (running, request) && !Poll(running, request))
        {
            if (m_DownloadingErrors.ContainsKey(running))
                FailedTransfers++;
            m_DownloadingWWWs.Clear();
            request.Dispose();
        }

        // Runs in the same step that freed the slot, so the next transfer need not wait for
        // another frame.
        if (m_DownloadingWWWs.Count == 0 && m_PendingWWWs.Count > 0)
        {
            var (next, isManifest) = m_PendingWWWs.GetAt(0);
            m_PendingWWWs.RemoveAt(0);
            StartDownload(next, isManifest);
        }
    }

    /// <summary>False once the download has ended, either way.</summary>
    private static bool Poll(string name, FallbackWebRequest request)
    {
        if (request.error is { } error)
        {
            RecordFailure(name, request.url, error);
            return false;
        }

        var done = request.isDone;
        if (done)
        {
            if (request.WebRequest.Bundle is not { } bundle)
            {
                m_DownloadingErrors[name] = $"{name} is not a valid asset bundle.";
                return false;
            }

            // Keep drops the bundle if its last reference was given back during the download.
            Keep(name, bundle);
        }

        m_AllProgress[name] = request.WebRequest.Progress;
        return !done;
    }

    private static void RecordFailure(string name, string address, string reason) =>
        m_DownloadingErrors[name] = $"Failed downloading bundle {name} from {address}: {reason}";
}
