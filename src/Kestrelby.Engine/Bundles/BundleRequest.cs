using Kestrelby.Engine.Http;

namespace Kestrelby.Engine.Bundles;

/// <summary>
/// One attempt to get a bundle, advanced by asking whether it is done. With a hash it is served from the disk cache, or else
/// downloaded, checked and cached; without one it is the manifest, which is always downloaded.
/// </summary>
public sealed class BundleRequest(string url, string name, BundleHash? hash) : Operation, IDisposable
{
    private const float StallSeconds = 5;
    private const float LongestSeconds = 300;

    private readonly BundleCache cache = new(Path.Combine(App.CacheFolder, "bundles"));
    private Transfer? transfer;
    private float lastProgressAt;
    private bool done;

    public string Url => url;

    public override bool IsDone
    {
        get
        {
            Watch();
            return done;
        }
    }

    public float Progress { get; private set; }

    /// <summary>Why the attempt failed, once it is done.</summary>
    public string? Error { get; private set; }

    /// <summary>The attempt failed because the host fell silent, so it cost the player a wait.</summary>
    public bool Stalled { get; private set; }

    /// <summary>Null until done, after an error, and when what arrived is not a bundle.</summary>
    public Bundle? Bundle { get; private set; }

    public void Send()
    {
        if (!BundleName.IsSafe(name))
            Background.Post(() => Fail("That is not a bundle name."));
        else if (hash is { } version)
            Background.Start(() => cache.Read(name, version) is { } bytes ? Bundle.Open(name, bytes) : null, UseOrDownload, Fail);
        else
            Download();
    }

    public void Dispose() => Fail("The download was abandoned.");

    private void UseOrDownload(Bundle? cached)
    {
        if (cached is not null)
            Finish(cached);
        else if (!done)
            Download();
    }

    private void Download()
    {
        transfer = Web.Get(url, LongestSeconds);
        lastProgressAt = Time.RealNow;
    }

    private void Watch()
    {
        if (transfer is null)
            return;

        if (transfer.Error is { } error)
        {
            Fail(error);
        }
        else if (transfer.Reply is { } reply)
        {
            transfer = null;
            Background.Start(() => Accept(reply.Bytes), Finish, Fail);
        }
        else if (transfer.Progress > Progress)
        {
            (Progress, lastProgressAt) = (transfer.Progress, Time.RealNow);
        }
        else if (Time.RealNow - lastProgressAt > StallSeconds)
        {
            Stalled = true;
            Fail("The host stopped answering.");
        }
    }

    private Bundle? Accept(byte[] bytes)
    {
        if (hash is not { } version)
            return Bundle.OpenManifest(name, bytes);
        if (BundleHash.Of(bytes) != version)
            throw new InvalidDataException("The data does not match the hash in the manifest.");

        var bundle = Bundle.Open(name, bytes);
        if (bundle is not null)
            cache.Write(name, version, bytes);
        return bundle;
    }

    private void Finish(Bundle? bundle)
    {
        if (!done)
            (done, Bundle, Progress) = (true, bundle, 1);
    }

    private void Fail(Exception exception) => Fail(exception.Message);

    private void Fail(string error)
    {
        transfer?.Abort();
        transfer = null;
        if (!done)
            (done, Error) = (true, error);
    }
}
