namespace Kestrelby.Game.Puzzle.Hud;

/// <summary>The HUD of the word puzzle.</summary>
public sealed class PuzzleUIHandler : SceneComponent
{
    [Authored] public required UiText coinsText { get; init; }

    public static PuzzleUIHandler? Instance { get; private set; }

    protected override void OnCreated() => Instance = this;
}
