using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Fits a canvas to the designed proportions, with bars on its camera when the screen is taller.</summary>
public sealed class CameraAspectFixer : SceneComponent
{
    [Authored] public float width { get; init; } = 9;
    [Authored] public float height { get; init; } = 16;
    [Authored] public required Canvas canvas { get; init; }
    [Authored] public bool reversed { get; init; }
    [Authored] public bool scaleCameraRect { get; init; } = true;

    // Once is enough: the screen keeps its shape, whatever is done to the window.
    protected override void OnFirstFrame()
    {
        Log.Info("Scaling canvas");
        var ratio = Screen.Width * height / (Screen.Height * width);
        var taller = ratio < 1;
        canvas.Match = taller == reversed ? 1 : 0;
        if (scaleCameraRect && taller)
            RequireComponent<Camera>().Viewport = new(0, (1 - ratio) / 2, 1, ratio);
    }
}
