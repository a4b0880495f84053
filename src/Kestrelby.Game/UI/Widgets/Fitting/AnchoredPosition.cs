/*
 * Places its object at one of nine points of a camera's view, plus an offset. OnFirstFrame decides
 * whether the component goes on running: it then follows the view after each frame, or else is
 * placed once and disabled. Position can also be called directly, and does nothing without a
 * camera.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Pins a world object to a corner, a side or the middle of a camera's view.</summary>
public sealed class AnchoredPosition : SceneComponent
{
    private const float FarLimit = 1000;

    /// <summary>In reading order, three to a row.</summary>
    public enum Anchor
    {
        /// <summary>
        /// Position works out row and column from these values, so their order must not change.
        /// </summary>
        TopLeft, TopCenter, TopRight,
        CenterLeft, Center, CenterRight,
        BottomLeft, BottomCenter, BottomRight,
    }

    [Authored] public Anchor anchor { get; init; }
    [Authored] public float xOffset { get; set; }
    [Authored] public float yOffset { get; set; }
    [Authored] public Vector2 xClamp { get; init; } = new(-FarLimit, FarLimit);
    [Authored] public Vector2 yClamp { get; init; } = new(-FarLimit, FarLimit);
    [Authored] public bool clamp { get; init; }
    [Authored] public bool worldMatrix { get; init; }
    [Authored] public bool onlyApplyOnStart { get; init; }
    [Authored] public Camera? cam { get; set; }

    protected override void OnFirstFrame()
    {
        if (!cam.Exists())
            Log.Error("AnchoredPosition requires a camera, disabling script");
        else if (onlyApplyOnStart)
            Position();
        // Disabling ends the updates in OnAfterFrame; a camera assigned later does not bring them
        // back by itself.
        Enabled = cam.Exists() && !onlyApplyOnStart;
    }

    protected override void OnAfterFrame() => Position();

    public void Position()
    {
        if (!cam.Exists())
            return;

        // CenterRight is 5, so row 1 and column 2, which gives the viewport point (1, 0.5). Rows
        // count downwards while the viewport's Y goes up, hence the subtraction.
        var (row, column) = Math.DivRem((int)anchor, 3);
        var point = cam.ViewportToWorld(new(column / 2f, 1 - row / 2f, 0)).XY() + new Vector2(xOffset, yOffset);
        // Applied after the offset; in each clamp X is the lower limit and Y the upper.
        if (clamp)
            point = new(Maths.Clamp(point.X, xClamp.X, xClamp.Y), Maths.Clamp(point.Y, yClamp.X, yClamp.Y));
        // Either way the object keeps its own depth.
        if (worldMatrix)
            Owner.Position = point.WithZ(Owner.Position.Z);
        else
            Owner.LocalPosition = point.WithZ(Owner.LocalPosition.Z);
    }
}
