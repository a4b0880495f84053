namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Lists the extra words found in this level.</summary>
public sealed class BonusWordPopup : PuzzlePopup
{
    private const float ScrollDelay = 0.3f;

    [Authored] public required UiText amountText { get; init; }
    [Authored] public required SceneObject TempTextObject { get; init; }
    [Authored] public required Template BonusWordObject { get; init; }
    [Authored] public required SceneObject Content { get; init; }
    [Authored] public required UiScrollView scrollRect { get; init; }

    protected override void OnFirstFrame()
    {
        var words = ExtraWordList.OfCurrentLevel();
        amountText.Text = $"{words.Count}/{BasePuzzleHandler.Instance.IfExists()?.possibleWords.Length ?? 0}";
        TempTextObject.SetActive(words.Count == 0);
        foreach (var word in words.Select(word => RichText.Escape(word.ToUpperInvariant())))
            BonusWordObject.Instantiate(Content).GetComponentInChildren<UiText>()?.Text = word;
        CallAfter(ScrollDelay, () => scrollRect.NormalizedPosition = new Vector2(0, 1));
    }
}
