using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Services.Shop.Rows;

/// <summary>The picture of coin packs from <see cref="min"/> up to, but not including, <see cref="max"/>.</summary>
public sealed class ShopIcon
{
    [Authored] public required SceneObject iconObject { get; init; }
    [Authored] public long min { get; init; }
    [Authored] public long max { get; init; } = long.MaxValue;

    public bool IsInside(long coins) => coins >= min && coins < max;
}

/// <summary>Names the child of a bundle row that shows one of the catalogue's pictures.</summary>
public sealed class ShopPackageImage
{
    [Authored] public string ImageName { get; init; } = "";
    [Authored] public string GameObjectName { get; init; } = "";
}
