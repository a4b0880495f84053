using Kestrelby.Engine.Bundles;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Bundles;

/// <summary>An authored pointer to an asset in a bundle.</summary>
[Authored]
public sealed class AssetbundleChooser : ICheckable
{
    public string assetbudlePath = "";
    public string assetName = "";
    public string assetExtension = "";

    /// <summary>The path of the asset, for messages.</summary>
    public string fullPath = "";

    /// <summary>The full name of the asset's type; empty where its user knows the type.</summary>
    public string assetTypeAsString = "";

    public int selectedABIndex;
    public int selectedAssetIndex;

    public Type? GetAssetType() => assetTypeAsString.Length == 0
        ? null
        : typeof(Template).Assembly.GetType(assetTypeAsString) ?? typeof(AssetbundleChooser).Assembly.GetType(assetTypeAsString);

    public IEnumerable<string> Check()
    {
        if (assetTypeAsString.Length > 0 && GetAssetType() is null)
            yield return $"there is no type {assetTypeAsString}";
        if (BundleCheck.Missing(assetbudlePath, assetName) is { } finding)
            yield return finding;
    }
}
