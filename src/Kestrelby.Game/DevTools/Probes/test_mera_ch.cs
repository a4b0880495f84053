using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.DevTools.Probes;

/// <summary>An orbiting camera: the right button turns it, the wheel zooms, and the middle button puts it back.</summary>
public sealed class test_mera_ch : SceneComponent
{
    private const string PivotName = "CameraP";
    private const float DegreesPerStep = 10;
    private const float FieldOfViewPerStep = 20;
    private const float NarrowestFieldOfView = 10;

    /// <summary>A step is ten screen units of the mouse, or ten notches of its wheel.</summary>
    private const float Step = 10;

    private SceneObject? pivot;
    private (Vector3 Position, Quaternion Rotation, float FieldOfView) start;

    protected override void OnFirstFrame()
    {
        pivot = Stage.Find(PivotName);
        if (pivot.Exists() && Camera.Main.IfExists() is { } camera)
            start = (camera.Owner.Position, pivot.Rotation, camera.FieldOfView);
    }

    protected override void OnFrame()
    {
        if (!pivot.Exists() || Camera.Main.IfExists() is not { } camera)
            return;

        if (Pointer.IsButtonHeld(PointerButton.Secondary))
            pivot.Rotate(Vector3.UnitY * (DegreesPerStep * Pointer.Movement.X / Step));
        camera.FieldOfView = Math.Max(NarrowestFieldOfView, camera.FieldOfView + FieldOfViewPerStep * Pointer.Wheel / Step);
        if (Pointer.IsButtonHeld(PointerButton.Middle))
            (pivot.Rotation, camera.Owner.Position, camera.FieldOfView) = (start.Rotation, start.Position, start.FieldOfView);
    }
}
