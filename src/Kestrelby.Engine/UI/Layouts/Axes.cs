namespace Kestrelby.Engine.UI.Layouts;

/// <summary>The directions in which a layout acts.</summary>
[Flags]
public enum Axes
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

internal static class AxesExtensions
{
    public static bool Includes(this Axes axes, int axis) => ((int)axes & (1 << axis)) != 0;
}
