/*
 * Moves the house camera for a story and lets the story wait for it. Move chooses between
 * following the host, a motion to a point with or without zoom, and a cut that takes effect at
 * once. The motions go through Await, which ends on the camera's callback or on a time limit,
 * while Zoom starts a zoom and returns without waiting.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.View;

namespace Kestrelby.Game.World.Chains.Steps;

/// <summary>The steps of a story that move the house camera.</summary>
internal static class CameraSteps
{
    private const float FocusZoom = -1;
    private const float CutLift = 1.1f;

    // A motion that another one replaces never reports, so no wait outlasts its motion by more than this.
    private const float GraceSeconds = 1;

    public static HouseCameraMovement Movement => HouseCameraMovement.instance;

    public static IEnumerator<Wait> FocusOnHost(float seconds) =>
        Await(seconds, done => Movement.FocusOnTamsa(done, FocusZoom, seconds));

    public static IEnumerator<Wait> Move(TaskRun run)
    {
        var task = run.Task;
        // Speed is the inverse of the duration, so 0.5 means 2 seconds, and zero would give an
        // endless motion; it is replaced by 1 on the task itself.
        if (task.AffectCameraSpeed && task.CameraSpeed == 0)
            task.CameraSpeed = 1;

        var seconds = task.AffectCameraSpeed ? 1 / task.CameraSpeed : 1;
        if (task.CameraMotionFollowTamsa)
        {
            yield return Wait.For(FocusOnHost(seconds));
            Movement.FollowTamsa();
            yield break;
        }

        // A place to move to goes before a place to cut to. If neither is set, or the place cannot
        // be found, the camera stays where it is.
        if ((task.CameraMotionMoveToTransform ?? task.SetCameraPositionDirectly)?.FindSight() is not { } point)
            yield break;

        // A move to a thing of the house, to be seen at the house's own zoom, frames it as the house's view does.
        if (task.CameraMotionMoveToTransform is { } place && HouseHandler.instance.GetObject(place.Id) is not null
            && (!task.CameraShouldZoom || task.GoToDefaultZoom))
            point = Movement.Framing(point.XY(), Movement.defaultZoom).WithZ(point.Z);

        if (task.CameraShouldZoom)
            yield return Wait.For(Await(seconds, done => Movement.FocusOnPoint(point, done, GetTaskZoom(task), seconds)));
        else if (task.CameraMotionMoveToTransform is not null)
            yield return Wait.For(Await(seconds, done => Movement.MoveToPoint(point, done, seconds)));
        else
            Movement.Owner.Position = new Vector3(point.X, point.Y + CutLift, Movement.Owner.Position.Z);
    }

    public static void Zoom(TaskRun run) =>
        Movement.Zoom(GetTaskZoom(run.Task), null, run.Task.UseZoomTimeMultiplier ? run.Task.ZoomTimeMultiplier : 1);

    /// <summary>
    /// The default zoom wins over the focus zoom, and ZoomAmount counts only when neither is asked
    /// for.
    /// </summary>
    private static float GetTaskZoom(WorldTamsaTask task) => task switch
    {
        { GoToDefaultZoom: true } => Movement.defaultZoomPercentage,
        { GoToFocusZoom: true } => Movement.focusZoomPercentage,
        _ => task.ZoomAmount,
    };

    private static IEnumerator<Wait> Await(float seconds, Action<Action> move)
    {
        var done = false;
        move(() => done = true);
        // A motion of 2 seconds is waited for until its callback comes, but for about 3 seconds at
        // most.
        for (var end = Time.Now + seconds + GraceSeconds; !done && Time.Now < end;)
            yield return Wait.NextFrame;
    }
}
