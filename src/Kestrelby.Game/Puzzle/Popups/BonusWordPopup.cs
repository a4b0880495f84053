/*
 * Fills the popup with the extra words found in the current level, once, on its first frame. It
 * sizes itself by the words the level could hold, adds one object per found word from a template,
 * and sets the scroll position after a short delay.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Text;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Puzzle.ExtraWords;
using Kestrelby.Game.Puzzle.Level;

namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Lists the extra words found in this level.</summary>
public sealed class BonusWordPopup : PuzzlePopup
{
    private const float ScrollDelay = 0.3f;

    // The popup grows with the rows that the level's words could fill, from two to six, and scrolls beyond that.
    private const int FewestRows = 2;
    private const int MostRows = 6;
    private const float AroundRows = 447;
    private const float RowHeight = 120;

    [Authored] public required UiText amountText { get; init; }
    [Authored] public required SceneObject TempTextObject { get; init; }
    [Authored] public required Template BonusWordObject { get; init; }
    [Authored] public required SceneObject Content { get; init; }
    [Authored] public required UiScrollView scrollRect { get; init; }

    protected override void OnFirstFrame()
    {
        var words = ExtraWordList.OfCurrentLevel();
        var possible = BasePuzzleHandler.Instance.IfExists()?.possibleWords.Length ?? 0;
        amountText.Text = $"{words.Count}/{possible}";
        // Two words share a row, and an odd one gets a row to itself: 7 words need (7 + 1) / 2 = 4
        // rows, for a height of 447 + 4 * 120 = 927. The larger count is used, so found words
        // still get rows when no level handler supplies the possible ones.
        var rows = Math.Clamp((Math.Max(possible, words.Count) + 1) / 2, FewestRows, MostRows);
        RequireComponent<UiRect>().Height = AroundRows + rows * RowHeight;
        TempTextObject.SetActive(words.Count == 0);
        // Escaped so that no word is read as rich-text markup.
        foreach (var word in words.Select(word => RichText.Escape(word.ToUpperInvariant())))
            BonusWordObject.Instantiate(Content).GetComponentInChildren<UiText>()?.Text = word;
        CallAfter(ScrollDelay, () => scrollRect.NormalizedPosition = new Vector2(0, 1));
    }
}
