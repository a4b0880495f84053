using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.Objects.Templates;

/// <summary>Links a placed template back to its room object.</summary>
public sealed class HouseRoomObjectRelative : SceneComponent
{
    [Authored] public HouseRoomObject? HouseRoomObjectParent { get; set; }

    /// <summary>The room object that a part belongs to; one that lies below it needs no link.</summary>
    public static HouseRoomObject? Of(SceneComponent part) =>
        part.GetComponentInParent<HouseRoomObjectRelative>()?.HouseRoomObjectParent.IfExists()
        ?? part.GetComponentInParent<HouseRoomObject>();
}
