namespace Kestrelby.Engine.UI.Layouts;

/// <summary>Says what its object asks of the layout group above it, or of a size fitter on it.</summary>
public sealed class UiLayoutElement : SceneComponent
{
    /// <summary>Leaves the object out of the group, as a background must be.</summary>
    [Authored] public bool Ignore { get; set; }

    [Authored] public float? Width { get; set; }
    [Authored] public float? Height { get; set; }
    [Authored] public Vector2 MinSize { get; set; }
    [Authored] public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    /// <summary>Above zero, the object's length in a row or column is this share of what the others leave.</summary>
    [Authored] public float Flexible { get; set; }
}
