namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>The button that buys or uses one booster.</summary>
public sealed class BoosterButton : SceneComponent
{
    [Authored] public Booster? booster { get; init; }

    /// <summary>How many of the booster the player holds.</summary>
    public long Amount { get; set; }

    public void Bounce() => Tween.Scale(this, 1.15f, 0.1f).From(1).PingPong(1);

    public void RefreshInteractable()
    {
    }
}
