using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.Puzzle.Wheel.Bricks;

/// <summary>What a brick is made of: its face, and the colours of the letter on it.</summary>
public sealed class BrickMaterial : IAsset<BrickMaterial>, IAuthoredValue<BrickMaterial>
{
    /// <summary>Among a controller's materials, that of a found word.</summary>
    public const int Placed = 0;

    /// <summary>Among a controller's materials, that of every other brick.</summary>
    public const int Loose = 1;

    public static AssetKind Kind { get; } = new("bricks", ".yaml");

    [Authored] public required Sprite face { get; init; }
    [Authored] public required Color ink { get; init; }
    [Authored] public Color? outline { get; init; }

    public static BrickMaterial Load(AssetFile file) => file.ReadAs<BrickMaterial>();

    public static BrickMaterial Read(ContentNode node, ContentReader reader) => reader.ReadFields<BrickMaterial>(node);
}
