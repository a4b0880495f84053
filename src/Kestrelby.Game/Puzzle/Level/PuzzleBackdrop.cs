namespace Kestrelby.Game.Puzzle.Level;

/// <summary>The landscape behind the puzzle, which changes every few levels.</summary>
public sealed class PuzzleBackdrop : SceneComponent
{
    private const float FadeSeconds = 1;

    [Authored] public required SpriteRenderer picture { get; init; }

    /// <summary>Lies over the picture, and shows the last landscape while it fades away.</summary>
    [Authored] public required SpriteRenderer fading { get; init; }

    [Authored] public required Sprite[] landscapes { get; init; }
    [Authored] public int levelsEach { get; init; } = 5;

    protected override void OnCreated() => picture.Sprite = LandscapeOf(CurrencyManager.CurrentLevel);

    public void Show(long levelOrder)
    {
        var landscape = LandscapeOf(levelOrder);
        if (landscape == picture.Sprite)
            return;

        (fading.Sprite, picture.Sprite) = (picture.Sprite, landscape);
        fading.Enabled = true;
        Tween.Alpha(fading, 0, FadeSeconds).From(1).OnComplete(() => fading.Enabled = false);
    }

    private Sprite LandscapeOf(long levelOrder) => landscapes[Math.Max(0, levelOrder - 1) / levelsEach % landscapes.Length];
}
