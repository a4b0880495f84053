using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Where a panel that slides in across its canvas waits, out of sight on a screen of any shape.</summary>
public static class OffScreen
{
    // Beyond the canvas's edge by more than the widest panel.
    private const float BeyondEdge = 1000;

    /// <summary>The distance across from the canvas's middle, in the units of the canvas that holds <paramref name="part"/>.</summary>
    public static float X(SceneObject part) =>
        (part.GetComponentInParent<Canvas>()?.Root.Owner.Rect?.Size.X ?? Engine.Graphics.Screen.ReferenceWidth) / 2 + BeyondEdge;
}
