namespace Kestrelby.Game.House.Objects;

/// <summary>A thing in the house that can be renovated.</summary>
public class HouseRoomObject : SceneComponent;
