/*
 * Plays EventTasks as the Pre part of an ordinary chain run, which OnFirstFrame starts by itself
 * when ExecuteFirstTimeSeen is on.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains;

/// <summary>A chain that plays its tasks as soon as it is placed.</summary>
public sealed class WorldTamsaEventChain : WorldTamsaTaskChain
{
    private const string SeenKey = "SEEN_EVENT_";

    [Authored] public bool ExecuteFirstTimeSeen { get; init; } = true;
    [Authored] public List<WorldTamsaTask> EventTasks { get; init; } = [];

    /// <summary>
    /// Union drops duplicates, so the event tasks are still given once after Execute has made them
    /// the PreTasks too.
    /// </summary>
    public override IEnumerable<WorldTamsaTask> AllTasks => base.AllTasks.Union(EventTasks);

    protected override void OnFirstFrame()
    {
        if (!ExecuteFirstTimeSeen)
            return;

        Execute(HouseHandler.instance.worldTamsa, null, null);
        Preferences.SetInt(SeenKey + TaskChainID, 1);
        Preferences.Save();
    }

    public void Execute(WorldTamsa tamsa, Action? onComplete, Action<WorldTamsaTask>? onCompletedTask)
    {
        // Must precede the base call, whose run picks its tasks from PreTasks.
        PreTasks = EventTasks;
        Execute(tamsa, onComplete, onCompletedTask, PreOrPostTask.Pre);
    }
}
