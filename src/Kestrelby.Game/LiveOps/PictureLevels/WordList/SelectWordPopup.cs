using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.LiveOps.PictureLevels.WordList;

/// <summary>A scrolling list with a row for each answer of a picture level.</summary>
public sealed class SelectWordPopup : SceneComponent
{
    private const float RowHeight = 50;
    private const int MostRowsInView = 5;

    /// <summary>The sheet's height beyond the list: the ribbon above it and the margin below.</summary>
    private const float SheetMargins = 170;

    [Authored] public required Template wordPrefab { get; init; }
    [Authored] public required UiRect content { get; init; }
    [Authored] public required UiRect parent { get; init; }
    [Authored] public required UiRect sheet { get; init; }
    [Authored] public required UiRect list { get; init; }

    public List<SceneObject> words { get; } = [];

    protected override void OnDisabled() => words.ForEach(row => row.IfExists()?.Destroy());

    public void CreateWords(string[] words)
    {
        this.words.Clear();
        for (var index = words.Length - 1; index >= 0; index--)
        {
            var row = wordPrefab.Instantiate(parent.Owner);
            (row.LocalPosition, row.LocalScale) = (Vector3.Zero, Vector3.One);
            row.RequireComponent<WordItem>().SetIndex(index);
            row.SetActive(true);
            this.words.Add(row);
        }

        content.Height = RowHeight * words.Length;
        FitSheet(words.Length);
    }

    /// <summary>The sheet grows with the list up to a few rows, and scrolls beyond them, so that no empty space is left below.</summary>
    private void FitSheet(int rows)
    {
        list.Height = RowHeight * Math.Clamp(rows, 1, MostRowsInView);
        sheet.Height = list.Height * list.Owner.LocalScale.Y + SheetMargins;
    }
}
