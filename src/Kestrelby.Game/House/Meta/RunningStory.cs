using Kestrelby.Engine.Scenes;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.House.Meta;

/// <summary>How the house sees the story chain that is running.</summary>
public static class RunningStory
{
    /// <summary>A real story is playing. The host's idle pottering does not count: the player may interrupt it.</summary>
    public static bool HoldsTheStage =>
        WorldTamsaTaskChain.IsRunningTaskchain() && WorldTamsaTaskChain.activeTaskChain.IfExists() is { IsIdleChain: false };

    public static WorldTamsaTask? Step => WorldTamsaTaskChain.activeTaskChain.IfExists()?.ActiveTask;
}
