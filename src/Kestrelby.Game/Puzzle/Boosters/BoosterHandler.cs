namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>The panel of booster buttons.</summary>
public sealed class BoosterHandler : SceneComponent
{
    public static BoosterHandler? instance { get; private set; }

    public long BaseCost { get; set; }

    protected override void OnCreated() => instance = this;
}
