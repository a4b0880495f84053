using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Server.Wallet;

namespace Kestrelby.Game.Puzzle.Level;

/// <summary>The landscape behind the puzzle, which changes every few levels.</summary>
public sealed class PuzzleBackdrop : SceneComponent
{
    private const float FadeSeconds = 1;

    // As the puzzle's cameras show the world.
    private const float ScreenUnitsPerWorldUnit = 150;

    // Read from a copy of the puzzle's objects that is never shown, or from the last backdrop created.
    private static (Sprite[] Landscapes, int LevelsEach)? known;

    [Authored] public required SpriteRenderer picture { get; init; }

    /// <summary>Lies over the picture, and shows the last landscape while it fades away.</summary>
    [Authored] public required SpriteRenderer fading { get; init; }

    [Authored] public required Sprite[] landscapes { get; init; }
    [Authored] public int levelsEach { get; init; } = 5;

    /// <summary>Remembers the landscapes from unseen objects of the puzzle, which nothing has created.</summary>
    public static void Learn(IReadOnlyList<SceneObject> puzzle)
    {
        foreach (var root in puzzle)
        {
            if (root.GetComponentInChildren<PuzzleBackdrop>(includeInactive: true) is { } backdrop)
            {
                known = (backdrop.landscapes, backdrop.levelsEach);
                return;
            }
        }
    }

    /// <summary>
    /// Has the landscape of the level about to start painted in the background while the cover slides in. Too large to
    /// share a texture, it takes the workers longer than the frames that build the puzzle, so that it would otherwise
    /// reach the graphics card in the frame that lays the level out rather than in the one that creates the puzzle.
    /// </summary>
    public static void OrderUpcoming()
    {
        if (known is not { } learned || learned.Landscapes.Length == 0)
            return;
        var landscape = LandscapeOf(learned.Landscapes, learned.LevelsEach, CurrencyManager.CurrentLevel);
        landscape.Order(landscape.Area.Size * ScreenUnitsPerWorldUnit);
    }

    protected override void OnCreated()
    {
        known = (landscapes, levelsEach);
        picture.Sprite = LandscapeOf(CurrencyManager.CurrentLevel);
    }

    public void Show(long levelOrder)
    {
        var landscape = LandscapeOf(levelOrder);
        if (landscape == picture.Sprite)
            return;

        (fading.Sprite, picture.Sprite) = (picture.Sprite, landscape);
        fading.Enabled = true;
        Tween.Alpha(fading, 0, FadeSeconds).From(1).OnComplete(() => fading.Enabled = false);
    }

    private static Sprite LandscapeOf(Sprite[] landscapes, int levelsEach, long levelOrder) =>
        landscapes[Math.Max(0, levelOrder - 1) / levelsEach % landscapes.Length];

    private Sprite LandscapeOf(long levelOrder) => LandscapeOf(landscapes, levelsEach, levelOrder);
}
