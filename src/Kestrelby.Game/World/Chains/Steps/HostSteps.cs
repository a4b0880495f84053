/*
 * Has the host act out a story's steps: walking, picking up, posing, holding, animating and
 * turning. A step reads its settings from the run's task and reports through the run, by
 * completing it or giving up; Hold reports only a failure, and a turn to the viewer reports
 * nothing. The methods that return an IEnumerator do nothing until they are run as a routine. Turn
 * and Animate share the chain's IsWaitingOnRotation, by which an animation leaves completion to a
 * turn that is still going on.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains.Steps;

/// <summary>The steps of a story that the host acts out.</summary>
internal static class HostSteps
{
    public const string RestTrigger = "Idle2";

    private const string CheckListFolder = "Prefabs/OtherPrefabs/";
    private const string CheckListTrigger = "CheckList";
    private const float DegreesPerSecond = 380;
    /// <summary>
    /// The yaw at which the host faces along positive X. RotateTamsa subtracts the direction's
    /// angle from it, so a direction of (0, -1), at -90 degrees, gives a yaw of 45 + 90 = 135.
    /// </summary>
    private const float YawAlongX = 45;

    private static readonly Vector3 CheckListOffset = new(0.265f, 0.113f, -0.029f);
    private static readonly Vector3 CheckListAngles = new(0, -33.406f, 0);

    public static void Walk(TaskRun run)
    {
        var task = run.Task;
        if (task.WalkToThisObject)
        {
            WalkToOwnObject(run);
            return;
        }

        if (Destination(task) is not var (position, height))
        {
            run.GiveUp("has nowhere to walk to");
            return;
        }

        run.Host.SetSingleTrigger(task.walkTrigger);
        if (task.SetPositionDirectly)
        {
            run.Host.Stop();
            run.Host.SetPosition(position, height);
            Arrive();
        }
        else
        {
            run.Host.MoveToPoint(position, Arrive);
            // The step can end in two ways: through Arrive when the walk calls back, or through
            // this watcher, which completes the run without setting the rest pose.
            run.Chain.Run(Walks.UntilOver(run.Host, run.Complete));
        }

        // Or she would tread on the spot through whatever is said next.
        void Arrive()
        {
            // The rest pose is left out when the run has ended, as the host may be busy with a
            // later task, and when the task has an animation of its own, which the pose would
            // replace.
            if (!run.HasEnded && !task.EnableSimpleAnimation)
                run.Host.SetSingleTrigger(RestTrigger);
            run.Complete();
        }
    }

    public static IEnumerator<Wait> PickUp(TaskRun run)
    {
        var task = run.Task;
        if (!task.objectToPickup.Exists())
        {
            run.GiveUp("has nothing to pick up");
            yield break;
        }

        run.Host.SetSingleTrigger(task.pickupTrigger);
        // The two waits add up: with a delay of 0.5 and an animation time of 1, the object is in
        // her hand after 0.5 seconds and the step completes after 1.5.
        yield return Yielders.Get(task.pickupAttachObjectDelay);
        run.Host.SetHandObject(task.objectToPickup, task.pickupPositionOffset, task.pickupRotationOffset);
        yield return Yielders.Get(task.pickupAnimationTime);
        run.Complete();
    }

    public static IEnumerator<Wait> ReadCheckList(TaskRun run)
    {
        var template = Template.BuiltIn(CheckListFolder + WorldManager.UIManager.GetCheckListPrefabName());
        var list = run.CheckList = template.Instantiate();
        run.Host.SetHandObject(list, CheckListOffset, CheckListAngles);
        // Pose completes the run itself when its time is up, so the rest pose and the removal of
        // the list come after the completion.
        yield return Wait.For(Pose(run, CheckListTrigger, run.Task.checkListTime));
        run.Host.SetSingleTrigger(RestTrigger);
        list.Destroy();
    }

    public static IEnumerator<Wait> Sit(TaskRun run) => Pose(run, run.Task.sitTrigger, run.Task.sitAnimationTime);

    public static IEnumerator<Wait> Stand(TaskRun run) => Pose(run, run.Task.standTrigger, run.Task.standAnimationTime);

    public static void Hold(TaskRun run)
    {
        var task = run.Task;
        // A name goes before an item set directly, because what it finds replaces TamsaItem. With
        // neither a name nor an item, nothing is shown and nothing reported.
        if (task.TamsaItemName.Length > 0)
            task.TamsaItem = run.Host.GetObjectFromItems(task.TamsaItemName);

        if (task.TamsaItem.Exists())
            Props.TakeOut(task.TamsaItem);
        else if (task.TamsaItemName.Length > 0)
            run.GiveUp($"has no item '{task.TamsaItemName}'");
    }

    public static IEnumerator<Wait> Animate(TaskRun run)
    {
        var task = run.Task;
        // Zero or a negative count plays once.
        task.animationLoops = Math.Max(task.animationLoops, 1);
        for (var loop = 0; loop < task.animationLoops; loop++)
        {
            // The pause falls between plays only: three loops with a pause of 2 seconds wait 4
            // seconds in all, with none before the first or after the last.
            if (loop > 0)
                yield return Yielders.Get(task.TimeBetweenAnimations);

            // The clock ends a timed task, so its clip is only started and not waited for.
            if (task.completeTaskAfterTime)
                run.Host.SetSingleTrigger(task.simpleAnimationTrigger);
            else
                yield return Wait.For(Clips.PlayOnce(run.Host, task.simpleAnimationTrigger, task.taskName));
        }

        // A dialogue or a turn that is still going on completes the task itself.
        if (!run.Chain.IsWaitingOnText && !run.Chain.IsWaitingOnRotation)
            run.CompleteUnlessTimed();
    }

    public static void Turn(TaskRun run)
    {
        if (run.Task.RotateToObject is null)
        {
            if (run.Task.RotateTowardsCamera)
                FaceViewer(run);
            return;
        }

        if (run.Task.RotateToObject.FindSight() is not { } target)
        {
            run.Complete();
            return;
        }

        // Raised before the turn is started, so that an animation ending meanwhile sees it and
        // does not complete the task early.
        run.Chain.IsWaitingOnRotation = true;
        var towards = target - run.Host.bodyAnimator.Owner.Position;
        run.Chain.Run(RotateTamsa(run.Host, run.Task.RotateAwayFrom ? -towards : towards, () =>
        {
            // Lowers the flag only while this run is still going. Once the run has ended the flag
            // keeps its value, since it may by then belong to a later task's turn.
            run.Chain.IsWaitingOnRotation &= run.HasEnded;
            run.Complete();
        }));
    }

    public static void FaceViewer(TaskRun run) => run.Chain.Run(RotateTamsa(run.Host, -Vector3.UnitY, null));

    private static void WalkToOwnObject(TaskRun run)
    {
        if (run.Chain.ChainHouseRoomObject.IfExists() is not { } thing)
        {
            run.GiveUp("has no object to walk to");
            return;
        }

        thing.WalkToThisObject(run.Complete);
        // The one who walks may be another character; the host is watched when the object's
        // mainCharacter finds nobody.
        run.Chain.Run(Walks.UntilOver(HouseHandler.GetCharacterByName(thing.mainCharacter) ?? run.Host, run.Complete));
    }

    private static IEnumerator<Wait> RotateTamsa(WorldCharacter host, Vector3 direction, Action? callback)
    {
        var target = YawAlongX - MathF.Atan2(direction.Y, direction.X) * Maths.RadiansToDegrees;

        // Counted here rather than read back each frame, so that the turn ends even while something else turns her.
        for (var left = Maths.DeltaAngle(host.bodyAnimator.Owner.LocalAngles.Y, target); MathF.Abs(left) >= 1;)
        {
            // At 380 degrees a second a turn of 95 degrees takes a quarter of a second. The loop
            // stops with less than one degree left, so a smaller turn is skipped altogether,
            // though the callback still runs.
            left = Maths.MoveTowards(left, 0, DegreesPerSecond * Time.Delta);
            host.Rotate(target - left);
            yield return Wait.NextFrame;
        }

        callback?.Invoke();
    }

    private static IEnumerator<Wait> Pose(TaskRun run, string trigger, float seconds)
    {
        run.Host.SetSingleTrigger(trigger);
        yield return Yielders.Get(seconds);
        run.Complete();
    }

    private static (Vector3 Position, float Height)? Destination(WorldTamsaTask task)
    {
        // Only the last of the listed places counts. An empty list gives null, on which Walk gives
        // up.
        if (!task.walkToRandom && !task.walkToRandomInSameRoom)
            return task.walkToTransforms.LastOrDefault()?.FindFooting();

        // When both random flags are set, walkToRandom wins and the draw is not held to the same
        // room.
        var waypoints = HouseHandler.instance.AllWaypoints(forceSameRoom: !task.walkToRandom);
        return waypoints.Count > 0 && Chance.Pick(waypoints) is var drawn ? (drawn.Owner.Position, drawn.CustomZ) : null;
    }
}
