using Kestrelby.Engine.Content;

namespace Kestrelby.Game.DevTools.Menu;

/// <summary>One file of the developer menu: a heading and its entries.</summary>
public sealed class DevMenuArea : IAsset<DevMenuArea>, ICheckable
{
    [Authored] public required string Title { get; init; }
    [Authored] public required List<DevMenuEntry> Entries { get; init; }

    public static AssetKind Kind { get; } = new("dev-menu", ".yaml");

    /// <summary>In the order of their file names.</summary>
    public static List<DevMenuArea> All() =>
        [.. Assets.BuiltIn.Files<DevMenuArea>().Keys.Order(StringComparer.Ordinal).Select(Assets.Load<DevMenuArea>)];

    public static DevMenuArea Load(AssetFile file) => ContentReader.Plain.ReadFields<DevMenuArea>(file.Parse());

    public IEnumerable<string> Check() => Entries.SelectMany(entry => entry.Check());
}
