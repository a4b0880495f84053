/*
 * Extends the asset load by one step, in which Update passes the manifest to AssetBundleManager
 * before the operation counts as finished.
 */
using Kestrelby.Engine.Bundles;

namespace Kestrelby.Game.Foundation.Bundles.Operations;

/// <summary>Loads the manifest and hands it to the manager.</summary>
public sealed class AssetBundleLoadManifestOperation(string assetBundleName)
    : AssetBundleLoadAssetOperationFull(assetBundleName, BundleManifest.AssetName, typeof(BundleManifest), loadSubAssets: false)
{
    private bool stored;

    protected override bool IsFinished => stored;

    public override bool Update()
    {
        base.Update();
        if (!base.IsFinished)
            return Error is null;
        if (GetAsset<BundleManifest>() is { } manifest)
            AssetBundleManager.AssetBundleManifestObject = manifest;
        // Set even when no manifest was found; the manager then keeps the value it had.
        stored = true;
        return false;
    }
}
