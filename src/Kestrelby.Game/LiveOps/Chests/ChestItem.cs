namespace Kestrelby.Game.LiveOps.Chests;

/// <summary>One reward inside a chest or a gift.</summary>
public sealed class ChestItem : SceneComponent
{
    [Authored] public long amount { get; set; }
}
