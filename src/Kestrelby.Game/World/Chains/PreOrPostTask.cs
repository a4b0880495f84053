namespace Kestrelby.Game.World.Chains;

/// <summary>Which of a chain's lists is run: its item's introduction, its renovation, or idle pottering.</summary>
public enum PreOrPostTask
{
    Pre,
    Post,
    Idle,
}
