namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>The usual places of a rectangle's pivot.</summary>
public enum PivotPreset
{
    Top,
    Right,
    Bottom,
    Left,
    Middle,
}

/// <summary>The usual ways to anchor a rectangle in its parent.</summary>
public enum AnchorPreset
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottonCenter,
    BottomRight,
    BottomStretch,
    VertStretchLeft,
    VertStretchRight,
    VertStretchCenter,
    HorStretchTop,
    HorStretchMiddle,
    HorStretchBottom,
    StretchAll,
}
