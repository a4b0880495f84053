namespace Kestrelby.Game.House.Objects;

/// <summary>The host's pose at a room object.</summary>
public enum LookDirections
{
    Normal,
    LookUp,
    LookDown,
}
