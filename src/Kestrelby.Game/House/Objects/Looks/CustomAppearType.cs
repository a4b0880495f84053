namespace Kestrelby.Game.House.Objects.Looks;

/// <summary>How a new look's sprites come into place, in place of the bounce.</summary>
public enum CustomAppearType
{
    None,
    Drop,
    ScaleX,
    ScaleY,
    ScaleXY,
    Curves,
}
