using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Tasks;

namespace Kestrelby.Game.Foundation.Bundles.Operations;

/// <summary>Work on a bundle that a frame task can wait for. It always ends: with its result, or with an error.</summary>
public abstract class AssetBundleLoadOperation(string assetBundleName) : Operation
{
    private string? m_DownloadingError;

    protected string m_AssetBundleName { get; } = assetBundleName;

    /// <summary>Why the bundle could not be had; null while all is well.</summary>
    public string? Error => m_DownloadingError;

    public sealed override bool IsDone => m_DownloadingError is not null || IsFinished;

    protected abstract bool HasStarted { get; }

    protected abstract bool IsFinished { get; }

    public virtual float GetProgress() => 0;

    public virtual void AllowSceneActivation(bool allow)
    {
    }

    /// <summary>Advances the operation; true while it needs further steps.</summary>
    public virtual bool Update()
    {
        if (m_DownloadingError is not null || HasStarted)
            return false;
        var loaded = AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError);
        if (m_DownloadingError is not null)
            return false;
        if (loaded is not null)
            Start(loaded.m_AssetBundle);
        else if (!AssetBundleManager.IsReferenced(m_AssetBundleName))
            Fail(m_AssetBundleName + " was released before it could be used.");
        return m_DownloadingError is null && !HasStarted;
    }

    internal void Fail(string error) => m_DownloadingError = error;

    /// <summary>Called once, when the bundle and its dependencies are present.</summary>
    protected abstract void Start(Bundle bundle);
}
