namespace Kestrelby.Game.Puzzle.Tutorial;

/// <summary>The overlay that teaches the wheel and the boosters.</summary>
public sealed class PuzzleOnboarding : SceneComponent
{
    public static PuzzleOnboarding? instance { get; private set; }

    protected override void OnCreated() => instance = this;

    public void ShowOnboarding(bool BoosterOnboarding) => Owner.SetActive(true);
}
