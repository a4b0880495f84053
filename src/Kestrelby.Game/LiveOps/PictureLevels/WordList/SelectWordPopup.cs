namespace Kestrelby.Game.LiveOps.PictureLevels.WordList;

/// <summary>A scrolling list with a row for each answer of a picture level.</summary>
public sealed class SelectWordPopup : SceneComponent
{
    private const float RowHeight = 50;

    [Authored] public required Template wordPrefab { get; init; }
    [Authored] public required UiRect content { get; init; }
    [Authored] public required UiRect parent { get; init; }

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
    }
}
