/*
 * Turns a word count into the width of a mask and a "found/maximum" text, for subclasses that
 * animate both.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Puzzle.Hud;

namespace Kestrelby.Game.Puzzle.ExtraWords;

/// <summary>A panel with a bar and a count of the extra words found towards a reward.</summary>
public abstract class ExtraWordBar : SceneComponent
{
    private const float BarHeight = 145.4f;

    [Authored] public required UiText barText { get; init; }
    [Authored] public required UiRect barMask { get; init; }
    [Authored] public float maxWidth { get; init; } = 885;

    public int maxWords { get; protected set; } = 10;

    protected static ExtraWordHandler? Handler() => PuzzleUIHandler.Instance.IfExists()?.extraWordHandler.IfExists();

    /// <summary>
    /// With 10 words to find, 3 give 885 * 3 / 10 = 265.5 wide; a maximum of 0 divides by 1.
    /// </summary>
    protected void ShowFill(float words) => barMask.Size = new Vector2(maxWidth * words / Math.Max(1, maxWords), BarHeight);

    /// <summary>
    /// The cast drops fractions, so a tween at 2.9 still reads 2.
    /// </summary>
    protected void ShowCount(float words) => barText.Text = $"{(int)words}/{maxWords}";
}
