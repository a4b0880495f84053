using Kestrelby.Engine.Content;

namespace Kestrelby.Game.World.Chains;

/// <summary>Holds one task to be made a template of.</summary>
public sealed class WorldTamsaTaskMakeTemplate
{
    [Authored] private WorldTamsaTask? _task;

    [Authored] public string MakeTemplate { get; set; } = "Make template";

    public void SetTask(WorldTamsaTask task) => _task = task;

    public WorldTamsaTask? GetTask() => _task;
}
