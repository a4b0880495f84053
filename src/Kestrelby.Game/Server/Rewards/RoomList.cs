namespace Kestrelby.Game.Server.Rewards;

/// <summary>The rooms of the gallery, numbered as the server numbers them.</summary>
public enum RoomList
{
    Error,
    Entrance,
    Hallway,
    LivingRoom,
    Kitchen,
    Bathroom,
    LaundryRoom,
    Staircase,
    ParentsBedroom,
    ChildrensBedroom,
    Library,
    Office,
    Attic,
}
