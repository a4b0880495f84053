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

    /// <summary>What lies west and east of each landscape, in the same order, for a screen wider than the puzzle.</summary>
    [Authored] public Sprite[] westOf { get; init; } = [];

    [Authored] public Sprite[] eastOf { get; init; } = [];

    /// <summary>West and east of the picture, and of the one fading away.</summary>
    [Authored] public SpriteRenderer[] sides { get; init; } = [];

    [Authored] public SpriteRenderer[] fadingSides { get; init; } = [];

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
        Paint(picture, sides, LandscapeOf(CurrencyManager.CurrentLevel));
    }

    public void Show(long levelOrder)
    {
        var landscape = LandscapeOf(levelOrder);
        if (landscape == picture.Sprite)
            return;

        if (picture.Sprite is { } last)
            Paint(fading, fadingSides, last);
        Paint(picture, sides, landscape);
        foreach (var renderer in fadingSides.Prepend(fading))
        {
            renderer.Enabled = true;
            Tween.Alpha(renderer, 0, FadeSeconds).From(1).OnComplete(() => renderer.Enabled = false);
        }
    }

    /// <summary>Puts a landscape on a picture, and what lies beside it on the sides that there are art for.</summary>
    private void Paint(SpriteRenderer into, SpriteRenderer[] beside, Sprite landscape)
    {
        into.Sprite = landscape;
        var index = Array.IndexOf(landscapes, landscape);
        Sprite?[] besides = [index >= 0 && index < westOf.Length ? westOf[index] : null, index >= 0 && index < eastOf.Length ? eastOf[index] : null];
        for (var side = 0; side < beside.Length && side < besides.Length; side++)
            beside[side].Sprite = besides[side];
    }

    private static Sprite LandscapeOf(Sprite[] landscapes, int levelsEach, long levelOrder) =>
        landscapes[Math.Max(0, levelOrder - 1) / levelsEach % landscapes.Length];

    private Sprite LandscapeOf(long levelOrder) => LandscapeOf(landscapes, levelsEach, levelOrder);
}
