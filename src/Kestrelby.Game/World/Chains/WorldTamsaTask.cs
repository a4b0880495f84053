namespace Kestrelby.Game.World.Chains;

/// <summary>One step of a story.</summary>
public sealed class WorldTamsaTask
{
    public bool completed { get; set; }
}
