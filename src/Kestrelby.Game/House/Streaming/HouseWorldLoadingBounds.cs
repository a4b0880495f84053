/*
 * Works out both rectangles afresh from the camera at each read, so they follow its movement and
 * zoom; MapSpriteJob finds them through Instance.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.House.Streaming;

/// <summary>The two rectangles round the house camera: sprites load inside the smaller, and go outside the larger.</summary>
public sealed class HouseWorldLoadingBounds : SceneComponent
{
    public static HouseWorldLoadingBounds? Instance { get; private set; }

    [Authored] public float LoadSize { get; init; } = 1.6f;
    [Authored] public float UnloadSize { get; init; } = 2;
    [Authored] public Camera? camera { get; set; }

    public Rect LoadBounds => ViewTimes(LoadSize);

    public Rect UnloadBounds => ViewTimes(UnloadSize);

    protected override void OnCreated() => Instance = this;

    /// <summary>
    /// With an orthographic size of 5, an aspect of 1.5 and a factor of 1.6, the height is 2 * 5 *
    /// 1.6 = 16 and the width 24.
    /// </summary>
    private Rect ViewTimes(float factor)
    {
        var viewer = camera.IfExists() ?? RequireComponent<Camera>();
        return Rect.Around(viewer.Owner.Position.XY(), new Vector2(viewer.Aspect, 1) * (2 * viewer.OrthographicSize * factor));
    }
}
