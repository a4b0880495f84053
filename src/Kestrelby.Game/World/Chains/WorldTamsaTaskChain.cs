namespace Kestrelby.Game.World.Chains;

/// <summary>A little story, played step by step.</summary>
public sealed class WorldTamsaTaskChain : SceneComponent
{
    public static WorldTamsaTaskChain? activeTaskChain { get; set; }

    public static bool IsRunningTaskchain() => activeTaskChain.Exists();
}
