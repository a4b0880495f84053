/*
 * Ends as soon as the inherited Update finds the bundle loaded and calls Start, which sets the one
 * flag behind both HasStarted and IsFinished.
 */
using Kestrelby.Engine.Bundles;

namespace Kestrelby.Game.Foundation.Bundles.Operations;

/// <summary>Only makes a bundle and its dependencies present.</summary>
public sealed class AssetBundleCacheAssetOperation(string assetBundleName) : AssetBundleLoadAssetOperation(assetBundleName)
{
    private const string LoadsNothing = "Caching a bundle loads no asset.";

    private bool done;

    protected override bool HasStarted => done;

    protected override bool IsFinished => done;

    public override T? GetAsset<T>() where T : class => throw new NotSupportedException(LoadsNothing);

    public override T[]? GetAllAsset<T>() => throw new NotSupportedException(LoadsNothing);

    /// <summary>
    /// The bundle itself is not needed; being called at all proves that it is present.
    /// </summary>
    protected override void Start(Bundle bundle) => done = true;
}
