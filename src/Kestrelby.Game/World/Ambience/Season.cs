namespace Kestrelby.Game.World.Ambience;

/// <summary>The time of year that the garden and its weather show, one at a time.</summary>
public enum Season
{
    Spring,
    Summer,
    Autumn,
    Winter,
}
