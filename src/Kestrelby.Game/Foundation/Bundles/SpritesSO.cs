using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;

namespace Kestrelby.Game.Foundation.Bundles;

/// <summary>A list of sprites kept as a file of its own.</summary>
public sealed class SpritesSO : IAsset<SpritesSO>
{
    [Authored] private Sprite[] sprites = [];

    public static AssetKind Kind { get; } = new("sprite-lists", ".yaml");

    public IReadOnlyList<Sprite> Sprites => sprites;

    public static SpritesSO Load(AssetFile file) => ContentReader.Plain.ReadFields<SpritesSO>(file.Parse());
}
