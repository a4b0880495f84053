/*
 * Holds the table of things a story task can do, each entry pairing a test on the task with the
 * work itself. TaskRun.Perform goes through InOrder from top to bottom, tests IsOn as it reaches
 * an entry and waits for that step before the next, so position in the table is order in play:
 * with both EnableSit and EnableWalking on, the walk comes first. Finishing the steps does not
 * finish the task; the run then waits until something sets completed. Completes is not read by
 * that loop, but states for a given task whether a step brings that about.
 */
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.World.Sky;

namespace Kestrelby.Game.World.Chains.Steps;

/// <summary>One thing that a task can do. <c>Perform</c> gives the waits that hold the chain, if it has any.</summary>
public sealed record TaskStep(string Name, Func<WorldTamsaTask, bool> IsOn, Func<TaskRun, IEnumerator<Wait>?> Perform)
{
    /// <summary>
    /// For steps that only start something and hold nothing up. The null they return makes
    /// TaskRun.Take end its loop at once, so the next step follows without a wait.
    /// </summary>
    private TaskStep(string name, Func<WorldTamsaTask, bool> isOn, Action<TaskRun> start)
        : this(name, isOn, run =>
        {
            // If this throws, Take finds its taken flag still false and completes the task, so the
            // chain moves on.
            start(run);
            return null;
        })
    {
    }

    /// <summary>The order in which a task takes its steps, however it was written.</summary>
    public static IReadOnlyList<TaskStep> InOrder { get; } =
    [
        new("camera", task => task.EnableCameraMotions, CameraSteps.Move) { Completes = Never },
        new("rate", task => task.ShowRatePopup, ScreenSteps.AskForRating),
        new("askName", task => task.ShowNameInputPopup, ScreenSteps.AskForName),
        new("later", task => task.ShowTimePassEffect, ScreenSteps.PassTime),
        new("tools", task => task.EnableTools, HouseSteps.UseTools),
        new("removeTools", task => task.RemoveTools, HouseSteps.RemoveTools),
        new("sound", task => task.EnableSoundEffect, SoundStep.Start) { Completes = Never },
        new("walk", task => task.WalkToThisObject || task.EnableWalking, HostSteps.Walk),
        new("zoom", task => task.CameraShouldZoom && !task.EnableCameraMotions, CameraSteps.Zoom) { Completes = Never },
        new("pickUp", task => task.EnablePickup, HostSteps.PickUp),
        new("cast", task => task.EnableCharacterTask, HouseSteps.DirectCast)
            { Completes = task => task.WaitForCharacterTaskComplete },
        new("checklist", task => task.EnableCheckList, HostSteps.ReadCheckList),
        new("sit", task => task.EnableSit, HostSteps.Sit),
        new("stand", task => task.EnableStand, HostSteps.Stand),
        new("bubble", task => task.EnableSpeechBubble, ScreenSteps.CreateSpeechBubble) { Completes = Never },
        new("say", task => task.EnableOnscreenSpeech, ScreenSteps.Talk),
        new("finger", task => task.EnableClickFinger, ScreenSteps.Point),
        new("remember", task => task.EnableSetPlayerPref, HouseSteps.WritePreference) { Completes = Never },
        new("chain", task => task.EnableExecuteTaskChain, HouseSteps.StartChain),
        new("completeItem", task => task.EnableCompleteTodoListItem, HouseSteps.CompleteItem) { Completes = Never },
        new("todo", task => task.openTodoList, ScreenSteps.OpenTodoList),
        new("hold", task => task.ActivateTamsaItem, HostSteps.Hold) { Completes = Never },
        new("play", task => task.EnableSimpleAnimation, HostSteps.Animate),
        new("face", task => task.EnableRotation, HostSteps.Turn) { Completes = task => task.RotateToObject is not null },
        new("time", task => task.changeDayTime, HouseSteps.ChangeTime)
            { Completes = task => task.ChangeToTimeStatus != DayOrNight.Day },
        new("wait", task => task.completeTaskAfterTime, run => run.CompleteAfter(run.Task.completeTaskAfterTimeValue)),
    ];

    /// <summary>Whether the step, when it is on, ends that task sooner or later.</summary>
    public Func<WorldTamsaTask, bool> Completes { get; private init; } = _ => true;

    /// <summary>
    /// Marks steps that leave completion to something else: a task with only a sound stays open
    /// until a timer, another step or a termination completes it.
    /// </summary>
    private static bool Never(WorldTamsaTask task) => false;
}
