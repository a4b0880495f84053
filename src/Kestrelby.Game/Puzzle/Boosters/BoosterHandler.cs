namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>The panel of booster buttons.</summary>
public sealed class BoosterHandler : SceneComponent
{
    public static BoosterHandler? instance { get; private set; }

    public static BoosterSource boosterSource { get; set; }

    [Authored] public BoosterButton? bonusWordButton { get; init; }

    public long BaseCost { get; set; }

    protected override void OnCreated() => instance = this;

    public void EnableBoosterButtons() => Owner.SetActive(true);
}

/// <summary>How a booster was started.</summary>
public enum BoosterSource { PAID, WHEEL, FREE }
