using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.Album.Controls;

/// <summary>Turns the pointer into "Pressed" and "Released" for what its camera sees of the album's layer.</summary>
public sealed class AlbumCamera : SceneComponent
{
    private const float Reach = 100;

    /// <summary>Shown during a wait, since the game's loading overlay lies beneath this camera's picture.</summary>
    [Authored] public required SceneObject spinner { get; init; }

    public static bool CAN_CLICK { get; set; } = true;

    private Camera cam => field = field.IfExists() ?? RequireComponent<Camera>();

    private bool IsListening => CAN_CLICK && IsActiveAndEnabled && !AlbumGate.IsWaiting;

    protected override void OnFirstFrame() => CAN_CLICK = true;

    protected override void OnFrame()
    {
        spinner.SetActive(AlbumGate.IsWaiting && !CameraHandler.Instance.UICamera.Enabled);
        if (IsListening && Pointer.WentDown)
            Under(Pointer.Position)?.Send("Pressed");
        if (IsListening && Pointer.WentUp)
            Under(Pointer.Position)?.Send("Released");
    }

    /// <summary>Where on the screen a press reaches the control, if it does.</summary>
    public Vector2? PointOf(SceneObject control)
    {
        var point = cam.WorldToScreen(control.Position).XY();
        return IsListening && Screen.Area.Contains(point) && Under(point) == control ? point : null;
    }

    private SceneObject? Under(Vector2 point) => Colliders.Cast(cam.RayThrough(point), Reach, AlbumGate.Layer)?.Collider.Owner;
}
