using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.Foundation.Locator;

namespace Kestrelby.Game.World.Clothes;

/// <summary>One garment that a body part can wear.</summary>
[Authored]
public sealed class ClothingItem
{
    public required ClothingItemInfo info { get; set; }
    public bool ownedByDefault { get; init; }
    public bool displayAsOption { get; init; } = true;

    /// <summary>Offered in the task that dresses the character, and elsewhere only once that is done.</summary>
    public bool taskOption { get; init; }

    public string materialName { get; init; } = "";
    public string iconName { get; init; } = "";

    public void LoadMaterial(Action<Material?> loaded) => AssetBundleLoader.LoadMaterial(
        WorldManager.MetaGameManager.ClothesMatsAssetBundle, materialName, useActiveVariant: false, loaded);

    public void LoadIcon(Action<Sprite?> loaded) => AssetBundleLoader.LoadSprite(
        WorldManager.MetaGameManager.ClothesIconsAssetBundle, iconName, useActiveVariant: false, loaded);
}

/// <summary>A garment's loaded assets; either is null when it could not be had.</summary>
public sealed record ClothingItemAssets(Material? material, Sprite? icon);
