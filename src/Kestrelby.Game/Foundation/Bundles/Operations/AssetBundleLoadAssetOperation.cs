namespace Kestrelby.Game.Foundation.Bundles.Operations;

/// <summary>An operation that may end with an asset.</summary>
public abstract class AssetBundleLoadAssetOperation(string assetBundleName) : AssetBundleLoadOperation(assetBundleName)
{
    /// <summary>Null until done, and when the asset is missing or of another type.</summary>
    public abstract T? GetAsset<T>() where T : class;

    /// <summary>The asset and its sub-assets; null until done.</summary>
    public abstract T[]? GetAllAsset<T>() where T : class;
}
