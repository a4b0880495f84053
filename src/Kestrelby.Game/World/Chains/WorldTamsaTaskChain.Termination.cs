using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Chains.Steps;

namespace Kestrelby.Game.World.Chains;

// Ending a run before its time.
public partial class WorldTamsaTaskChain
{
    private const int TerminationTries = 5;
    private const float TerminationPollSeconds = 1;

    private bool terminating;

    // The run's frame task has died with the object, as when the player leaves for a puzzle.
    protected override void OnDisabled()
    {
        if (HouseHandler.instance.IfExists() is not { IsDoomed: false })
            return;

        if (IsRunning)
        {
            Abandon();
            if (IsDoomed && !IsIdleChain)
                HandBack();
        }

        if (terminating && tamsa.Exists())
            tamsa.SetAllowIdle();
        terminating = false;
    }

    public static void CheckAndStopIdleChains(Action? callback)
    {
        if (RunningIdleChain() is { } idle)
            idle.TerminateChain(callback);
        else
            callback?.Invoke();
    }

    public void TerminateChain(Action? callback)
    {
        ActiveTask?.completed = true;
        shouldTerminateChain = true;
        tamsa.Stop();
        Run(WaitForChainToComplete(() =>
        {
            tamsa.SetSingleTrigger(HostSteps.RestTrigger);

            // Only now, or her next idle chain would start just as the caller takes over.
            tamsa.SetAllowIdle();
            terminating = false;
            callback?.Invoke();
        }));
    }

    private static WorldTamsaTaskChain? RunningIdleChain() =>
        activeTaskChain.IfExists() is { IsRunning: true, IsIdleChain: true } idle ? idle : null;

    private IEnumerator<Wait> WaitForChainToComplete(Action callback)
    {
        // A run that began during the wait is not the one that was to be stopped.
        for (var tries = TerminationTries; IsRunning && shouldTerminateChain;)
        {
            if (taskChainRoutine is not null)
                Abandon();
            yield return Yielders.Get(TerminationPollSeconds);
            if (--tries > 0)
                continue;

            Abandon();
            Log.Error($"Error: Couldnt terminate task chain {Owner.Name}");
        }

        callback();
    }

    private void Abandon()
    {
        taskChainRoutine?.Stop();
        Log.Guard(taskRun, static run => run?.Abandon());
        taskRun = null;
        terminating = true;
        Rest();
        if (activeTaskChain == this)
            activeTaskChain = null;
    }
}
