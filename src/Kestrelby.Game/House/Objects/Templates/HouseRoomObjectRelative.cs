namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>Links a placed template back to its room object.</summary>
public sealed class HouseRoomObjectRelative : SceneComponent
{
    [Authored] public HouseRoomObject? HouseRoomObjectParent { get; set; }
}
