using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains.Steps;

/// <summary>One performance of one task. What its steps started may outlive it, but then completes nothing.</summary>
public sealed class TaskRun(WorldTamsaTaskChain chain, WorldTamsaTask task)
{
    public WorldTamsaTaskChain Chain => chain;

    public WorldTamsaTask Task => task;

    public WorldTamsa Host => chain.tamsa;

    public bool HasEnded { get; private set; }

    /// <summary>The checklist, while the host holds it.</summary>
    internal SceneObject? CheckList { get; set; }

    public IEnumerator<Wait> Perform()
    {
        yield return Yielders.Get(task.startDelay);
        task.taskEvent.Invoke();
        task.ScenesReferencesSetter.Invoke(task);
        foreach (var step in TaskStep.InOrder.Where(step => step.IsOn(task)))
            yield return Wait.For(Take(step));

        while (!task.completed)
            yield return Wait.NextFrame;

        EnsureCompletion();
        yield return Yielders.Get(task.completeDelay);
        TidyUp();
    }

    public void Complete() => task.completed |= !HasEnded;

    public void CompleteUnlessTimed()
    {
        if (!task.completeTaskAfterTime)
            Complete();
    }

    public void CompleteAfter(float seconds) => chain.CallAfter(seconds, Complete);

    /// <summary>A step that cannot act must not hold up the story.</summary>
    public void GiveUp(string reason)
    {
        Log.Error($"The task {task.taskName} of {chain.TaskChainID} {reason}");
        Complete();
    }

    /// <summary>Does the end work at once, for a run that is cut short.</summary>
    public void Abandon()
    {
        if (!HasEnded)
            EnsureCompletion();
        TidyUp();
    }

    private IEnumerator<Wait> Take(TaskStep step)
    {
        var taken = false;
        yield return Wait.For(Steps());

        // The step threw, and it may have been the one to complete the task.
        if (!taken)
            Complete();

        IEnumerator<Wait> Steps()
        {
            using var waits = step.Perform(this);
            while (waits?.MoveNext() == true)
                yield return waits.Current;
            taken = true;
        }
    }

    private void EnsureCompletion()
    {
        HasEnded = true;
        chain.IsWaitingOnText = chain.IsWaitingOnRotation = false;
        if (task.EnableOnscreenSpeech)
            WorldManager.UIManager.EnsureLargeScreenTalkCompleted();
        if (task.EnableClickFinger)
            WorldManager.UIManager.EnsureFingerCompleted();
        if (task.EnableCameraMotions && task.CameraMotionFollowTamsa)
            CameraSteps.Movement.StopFollowingTamsa();
    }

    private void TidyUp()
    {
        CheckList.IfExists()?.Destroy();
        if (task.EnableSoundEffect && task.StopWhenTaskStops)
            SoundStep.Stop(chain);
        if (task is { ActivateTamsaItem: true, KeepTamsaItemActiveAfterTask: false, ItemInactivatedFromAnimation: false }
            && task.TamsaItem.Exists())
        {
            Props.PutAway(task.TamsaItem);
        }
    }
}
