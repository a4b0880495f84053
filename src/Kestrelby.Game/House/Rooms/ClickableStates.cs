namespace Kestrelby.Game.House.Rooms;

/// <summary>In which state of the roof a room's objects take taps.</summary>
public enum ClickableStates
{
    WhenRoofOff,
    WhenRoofOn,
    Anytime,
}
