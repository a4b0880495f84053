using Kestrelby.Engine.Content;

namespace Kestrelby.Game.World.Clothes;

/// <summary>What is saved of one garment. Its members are the server's keys, in order.</summary>
[Authored]
public sealed class ClothingItemInfo
{
    public string id { get; init; } = "";
    public bool isExclusive { get; init; }
    public bool isEventReward { get; init; }
    public bool isPassReward { get; init; }
    public bool owned { get; set; }
    public bool selected { get; set; }
}
