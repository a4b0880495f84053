namespace Kestrelby.Game.World.Chains;

/// <summary>Which of a chain's lists is run: the one that introduces its item, the one that renovates it, or the idle one.</summary>
public enum PreOrPostTask
{
    Pre,
    Post,
    Idle,
}
