using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>
/// Fits a camera and its canvas to the designed proportions: the canvas follows the height of a screen wider than them
/// and the width of a taller one, and on a taller one the camera draws the designed shape only, with bars above and below.
/// </summary>
public sealed class CameraAspectFixer : SceneComponent
{
    private static readonly Rect WholeScreen = new(0, 0, 1, 1);

    private float elapsed;
    private (int Width, int Height)? lastShape;

    [Authored] public float width { get; init; } = 9;
    [Authored] public float height { get; init; } = 16;
    [Authored] public Canvas? canvas { get; init; }
    [Authored] public bool reversed { get; init; }
    [Authored] public bool scaleCameraRect { get; init; } = true;
    [Authored] public float checkRate { get; init; } = 1;

    /// <summary>The canvas's match of width (0) or height (1), and the camera's viewport, on a screen of that size.</summary>
    public static (float Match, Rect? Viewport) Fit(Vector2 screen, float width, float height, bool reversed, bool scaleCameraRect)
    {
        var ratio = screen.X / screen.Y / (width / height);
        var taller = ratio < 1;
        var match = taller != reversed ? 0 : 1;
        return (match, !scaleCameraRect ? null : taller ? new Rect(0, (1 - ratio) / 2, 1, ratio) : WholeScreen);
    }

    protected override void OnFirstFrame() => Scale();

    // A window changes shape without turning, so it is the screen's shape that is watched rather than its orientation.
    protected override void OnFrame()
    {
        elapsed += Time.RealDelta;
        if (elapsed <= checkRate)
            return;
        elapsed = 0;
        if (lastShape != (Screen.Width, Screen.Height))
            Scale();
    }

    private void Scale()
    {
        Log.Info("Scaling canvas");
        lastShape = (Screen.Width, Screen.Height);
        var (match, viewport) = Fit(Screen.Size, width, height, reversed, scaleCameraRect);
        canvas.IfExists()?.Match = match;
        if (viewport is { } part)
            RequireComponent<Camera>().Viewport = part;
    }
}
