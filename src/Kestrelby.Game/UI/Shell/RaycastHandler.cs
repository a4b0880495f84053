/*
 * Casts a ray from its camera through the pointer when a press starts or ends, and sends the
 * object that was hit a message by name. Two static gates, a showing booster or a covering popup
 * each stop this.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.UI.Shell;

/// <summary>The click gate: turns taps on world objects into "Pressed" and "Released", unless a screen has shut it.</summary>
public sealed class RaycastHandler : SceneComponent
{
    private Camera cam = null!;

    public static bool CAN_CLICK { get; set; } = true;

    public static bool FORCED_CAN_CLICK { get; set; } = true;

    protected override void OnFirstFrame()
    {
        cam = RequireComponent<Camera>();
        // The gates are static and outlive the scene, so one left shut earlier must be opened
        // again here.
        CAN_CLICK = FORCED_CAN_CLICK = true;
    }

    protected override void OnFrame()
    {
        if (Booster.isShowingBooster || !FORCED_CAN_CLICK || !CAN_CLICK || PopupBlocker.CoversWorld)
            return;

        if (Pointer.WentDown)
            SendUnderPointer("Pressed");
        if (Pointer.WentUp)
            SendUnderPointer("Released");
    }

    /// <summary>
    /// Press and release cast separately, so they can reach different objects; a ray that hits
    /// nothing sends nothing.
    /// </summary>
    private void SendUnderPointer(string message) =>
        Colliders.Cast(cam.RayThrough(Pointer.Position))?.Collider.Owner.Send(message);
}
