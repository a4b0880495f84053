using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.World.Sky;

namespace Kestrelby.Game.House.View;

/// <summary>Lets the player pan and zoom the house camera, and lets the story move it.</summary>
public sealed class HouseCameraMovement : SceneComponent
{
    private const float InertiaDecay = 5;
    private const float ZoomSettleSeconds = 0.2f;
    private const float ZoomPerNotch = 0.1f;
    private const float NearEnough = 1;
    private const float Arrived = 0.01f;

    /// <summary>How far below the middle the house's view puts what it frames, as a share of the screen's height. The bar
    /// at the top is shallower than the buttons at the bottom, and the room above keeps its padlock clear of the bar.</summary>
    private const float BelowMiddle = 0.06f;

    private Vector2 touchStart;
    private float zVel;
    private bool dragging;
    private int runningZooms;
    private FrameTask? CurrentCameraRoutine;
    private Action? afterMove;

    public static HouseCameraMovement instance { get; private set; } = null!;

    [Authored] public required Camera worldCamera { get; init; }
    [Authored] public required HouseCameraBounds CameraBounds { get; init; }
    [Authored] public float minZoom { get; init; } = 2;
    [Authored] public float maxZoom { get; init; } = 7;
    [Authored] public float extraZoom { get; init; } = 2;
    [Authored] public float maxVelocity { get; init; } = 5;
    [Authored] public float defaultZoom { get; init; } = 45;
    [Authored] public float focusZoom { get; init; } = 40;
    [Authored] public float objectTypeZoom { get; init; } = 45;

    /// <summary>The pan of this frame, in world units.</summary>
    public Vector2 Velocity { get; set; }

    public float ZoomDelta { get; private set; }
    public bool moving { get; private set; }
    public bool zooming => runningZooms > 0;
    public float defaultZoomPercentage => PercentageOf(defaultZoom);
    public float focusZoomPercentage => PercentageOf(focusZoom);
    public float objectTypeZoomPercentage => PercentageOf(objectTypeZoom);

    private bool PlayerMaySteer => !zooming && !moving && !RunningStory.HoldsTheStage && PopupHandler.OpenedPopupsCount == 0
        && NightAndDayController.Instance.IfExists() is not { RunningDayShift: true };

    private Vector2 Position => Owner.Position.XY();

    private Vector2 Finger => worldCamera.ScreenToWorld(Pointer.Position).XY() - Position;

    protected override void OnCreated() => instance = this;

    protected override void OnFrame()
    {
        if (MetaGameManager.instance.IfExists() is { Loaded: false })
            return;

        ZoomDelta = 0;
        if (Pointer.WentDown && !Pointer.IsOverUi && !AlbumGate.IsShut)
            (touchStart, dragging) = (Finger, true);
        if (!Pointer.IsHeld || moving)
            dragging = false;
        if (!PlayerMaySteer)
        {
            (touchStart, Velocity) = (Finger, Vector2.Zero);
            return;
        }

        Pinch();
        Pan();
    }

    /// <summary>The scripted tasks die with the hidden house, and must not leave the player locked out.</summary>
    protected override void OnDisabled() => (moving, dragging, runningZooms, afterMove) = (false, false, 0, null);

    /// <summary>Where the camera stands to show <paramref name="point"/> as the house's view does, at the given size.</summary>
    public Vector2 Framing(Vector2 point, float size) => point with { Y = point.Y + 2 * size * BelowMiddle };

    public void PlaceAt(Vector2 point) => Owner.Position = CameraBounds.GetPosition(point.WithZ(Owner.Position.Z));

    public void Zoom(float percent, Action? callback, float timeMultiplier = 1) =>
        Run(ZoomTo(SizeAt(percent), callback, timeMultiplier));

    /// <summary>The camera's size once a zoom to <paramref name="percent"/> has ended.</summary>
    public float SizeAt(float percent) => minZoom + (maxZoom - minZoom) * percent / 100;

    /// <summary>The zoom that ends at a camera size: the converse of <see cref="SizeAt"/>.</summary>
    public float PercentAt(float size) => PercentageOf(size);

    public void MoveToPoint(Vector3 point, Action? onComplete, float timeMultiplier = 1) =>
        Steer(Move(point.XY(), timeMultiplier, NearEnough), onComplete);

    /// <summary>Eases the camera to a point as <see cref="MoveToPoint"/> does, however near it already is: for a view framed
    /// more finely than a story's moves.</summary>
    public void GlideTo(Vector2 point) => Steer(Move(point, 1, Arrived), null);

    public void FocusOnPoint(Vector3 focusPoint, Action? callback, float endFocusZoom = -1, float cameraSpeed = 1)
    {
        var pending = 2;
        MoveToPoint(focusPoint, Ended, cameraSpeed);
        Zoom(endFocusZoom == -1 ? focusZoomPercentage : endFocusZoom, Ended, cameraSpeed);

        void Ended()
        {
            if (--pending == 0)
                callback?.Invoke();
        }
    }

    public void FocusOnTamsa(Action? callback, float endFocusZoom = -1, float cameraSpeed = 1) =>
        FocusOnPoint(HouseHandler.instance.worldTamsa.Owner.Position, callback, endFocusZoom, cameraSpeed);

    public void FollowTamsa() => Steer(Follow(), null);

    public void StopFollowingTamsa() => moving = false;

    private static float Progress(float elapsed, float seconds)
    {
        var t = elapsed >= seconds ? 1 : elapsed / seconds;
        return t * t * t * (t * (6 * t - 15) + 10);
    }

    private float PercentageOf(float size) => (size - minZoom) / (maxZoom - minZoom) * 100;

    private void Pinch()
    {
        var size = worldCamera.OrthographicSize;
        if (Pointer.Wheel != 0 && !Pointer.IsOverUi && !AlbumGate.IsShut)
        {
            ZoomDelta = -Pointer.Wheel * ZoomPerNotch * size;
            size += ZoomDelta;
            dragging = false;
        }

        if (size < minZoom || size > maxZoom)
            size = Smoothing.Damp(size, Maths.Clamp(size, minZoom, maxZoom), ref zVel, ZoomSettleSeconds, Time.Delta);
        worldCamera.OrthographicSize = Maths.Clamp(size, minZoom - extraZoom, maxZoom + extraZoom);
    }

    private void Pan()
    {
        if (dragging)
            (Velocity, touchStart) = (touchStart - Finger, Finger);
        Velocity = CameraChase.Limit(Velocity, maxVelocity);
        Owner.LocalPosition += Velocity.WithZ(0);
        Velocity *= 1 - Maths.Clamp01(Time.Delta * InertiaDecay);
    }

    /// <summary>A move that is cut short still reports, or the story that waits for it would hang.</summary>
    private void Steer(IEnumerator<Wait> steps, Action? onComplete)
    {
        CurrentCameraRoutine?.Stop();
        if (afterMove is { } superseded)
            Tween.After(this, 0, superseded);
        (afterMove, moving) = (onComplete, true);
        CurrentCameraRoutine = Run(steps);
    }

    private IEnumerator<Wait> Move(Vector2 end, float seconds, float nearEnough)
    {
        var start = Position;
        moving = Vector2.Distance(start, end) >= nearEnough;
        for (var elapsed = Time.Delta; moving; elapsed += Time.Delta)
        {
            PlaceAt(Maths.Lerp(start, end, Progress(elapsed, seconds)));
            moving = elapsed < seconds;
            yield return Wait.NextFrame;
        }

        (var report, afterMove) = (afterMove, null);
        report?.Invoke();
    }

    private IEnumerator<Wait> ZoomTo(float end, Action? callback, float seconds)
    {
        var start = worldCamera.OrthographicSize;
        runningZooms++;
        for (var elapsed = 0f; !Maths.Approximately(start, end);)
        {
            elapsed += Time.Delta;
            worldCamera.OrthographicSize = Maths.Lerp(start, end, Progress(elapsed, seconds));
            PlaceAt(Position);
            if (elapsed >= seconds)
                break;
            yield return Wait.NextFrame;
        }

        runningZooms--;
        callback?.Invoke();
    }

    private IEnumerator<Wait> Follow()
    {
        var chase = new CameraChase();
        while (HouseHandler.instance.worldTamsa.IfExists() is { } host)
        {
            // Towards where the camera may stand, or a host at the edge of the world would never be reached.
            var offset = CameraBounds.GetPosition(host.Owner.Position).XY() - Position;
            PlaceAt(Position + chase.Step(offset, hurry: !moving, Time.Delta));
            if (!moving && offset.Length() <= CameraChase.Reached)
                yield break;
            yield return Wait.NextFrame;
        }

        moving = false;
    }
}
