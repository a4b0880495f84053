/*
 * Describes one effect by its objects, direction and two offset curves, and records whether it was
 * started. Play only sets a flag that is not cleared again, so calling it every frame does no
 * harm.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.View;

public enum TravelDirection { Left }

public sealed class PassCameraEffectObject
{
    public SceneObject? go { get; init; }
}

/// <summary>Something that passes before the camera, and the way it takes.</summary>
public sealed class PassCameraEffect
{
    public string effectName { get; init; } = "";
    public TravelDirection direction { get; init; }
    public Curve xMovementOffset { get; init; } = Curve.Linear;
    public Curve yMovementOffset { get; init; } = Curve.Linear;
    public List<PassCameraEffectObject> effectObjects { get; init; } = [];
    public bool playing { get; private set; }

    public void Play() => playing = true;
}
