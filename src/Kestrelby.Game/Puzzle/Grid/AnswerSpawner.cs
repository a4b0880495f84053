using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Wheel.Bricks;
using Kestrelby.Game.UI.Widgets.Fitting;

namespace Kestrelby.Game.Puzzle.Grid;

/// <summary>The answer grid: it lays out, scales, pools and fades tiles, and judges no words.</summary>
public sealed partial class AnswerSpawner : SceneComponent
{
    private const float Depth = -0.1f;
    private const float BoardMargin = 0.22f;

    // As the wheel's bricks: fifty tiles at once would lengthen the frame in which the puzzle is created.
    private const int TilesMadeAFrame = 5;

    [Authored] public required IPuzzleController handler { get; init; }
    [Authored] public required Template letterAnswer { get; init; }

    /// <summary>The area that the grid must fit into.</summary>
    [Authored] public required SpriteRenderer ScaleSprite { get; init; }

    /// <summary>A sliced pane behind the tiles, which is fitted round them.</summary>
    [Authored] public SpriteRenderer? board { get; init; }

    [Authored] public int bufferSize { get; init; } = 50;

    public List<AnswerLetter> pool { get; } = [];

    /// <summary>The level's tiles, each at its <see cref="AnswerLetter.charIndex"/>.</summary>
    public List<AnswerLetter> activePool { get; private set; } = [];

    public List<AnswerWord> answerWords { get; private set; } = [];

    protected override void OnCreated() => Run(FillPool());

    public static Rect GetMaxBounds(SceneObject root) => root.GetComponentsInChildren<SpriteRenderer>()
        .Aggregate(new Rect(root.Position.XY(), Vector2.Zero), (bounds, sprite) => bounds.Union(sprite.Bounds));

    public AnswerLetter GetAvailableAnswer() => pool.Find(tile => !tile.Owner.ActiveSelf) ?? AddToPool();

    /// <summary>The first unfinished row that can take the word.</summary>
    public AnswerWord? GetRowFromLength(int length, string word) =>
        answerWords.Find(row => row.count == length && !row.completed && (row.Word == word || row.Word.Length == 0));

    /// <summary>The other tiles on the same cell.</summary>
    public IEnumerable<AnswerLetter> Crossing(AnswerLetter tile) =>
        activePool.Where(other => other != tile && other.Owner.LocalPosition == tile.Owner.LocalPosition);

    /// <summary>Makes the brick that of the tile and of any tile that crosses it.</summary>
    public void Link(AnswerLetter tile, BrickLetter brick)
    {
        foreach (var onCell in Crossing(tile).Append(tile))
            onCell.brickLetter = brick;
    }

    /// <param name="coinWord">Counts from 1 through the answers sorted by length.</param>
    public void SpawnBasicAnswers(int coinWord, string[] words)
    {
        BeginLayout();
        var paying = RowLayout.ByLength(words).ElementAtOrDefault(coinWord - 1);
        foreach (var (word, start) in RowLayout.Place(RowLayout.Pack(words)))
            AddRow(word, start, Vector2.UnitX, word == paying);
        ScaleByBounds();
    }

    public void ScaleByBounds()
    {
        Owner.LocalScale = Vector3.One;
        var margin = Screen.Size.X / Screen.Size.Y is > 0.445f and < 0.463f ? 0.9f : 1;
        var fit = ScaleSprite.Bounds.Size / GetMaxBounds(Owner).Size * margin;
        Owner.LocalScale = new Vector2(Maths.Clamp01(Math.Min(fit.X, fit.Y))).WithZ(1);
        if (!board.Exists())
            return;

        var covered = GetMaxBounds(Owner).Grown(BoardMargin);
        board.Owner.Position = covered.Center.WithZ(board.Owner.Position.Z);
        board.Size = covered.Size;
    }

    public void Clear() => activePool.ForEach(tile => tile.Owner.SetActive(false));

    /// <summary>Calls back once; never when there are no tiles.</summary>
    public void FadeInActive(float time, Action? onComplete)
    {
        FadeBoard(1, time);
        foreach (var tile in activePool)
            tile.FadeIn(time, tile.charIndex == 0 ? onComplete : null);
    }

    /// <inheritdoc cref="FadeInActive"/>
    public void FadeOutActive(float time, Action? onComplete)
    {
        FadeBoard(0, time);
        foreach (var tile in activePool)
            tile.FadeOut(time, tile.charIndex == 0 ? onComplete : null);
    }

    private void FadeBoard(float to, float time)
    {
        if (board.Exists())
            Tween.Alpha(board, to, time);
    }

    /// <summary>A few tiles a frame until the pool is full; a tile taken before then is made on the spot.</summary>
    private IEnumerator<Wait> FillPool()
    {
        while (pool.Count < bufferSize)
        {
            for (var made = 0; made < TilesMadeAFrame && pool.Count < bufferSize; made++)
                AddToPool();
            yield return Wait.NextFrame;
        }
    }

    private AnswerLetter AddToPool()
    {
        pool.Add(letterAnswer.Instantiate(Owner, tile => tile.SetActive(false)).RequireComponent<AnswerLetter>());
        return pool[^1];
    }

    private void BeginLayout()
    {
        ScaleSprite.Owner.SetActive(true);
        ScaleSprite.GetComponent<StretchSprite>()?.Resize();
        Owner.LocalPosition = new Vector3(0, ScaleSprite.Owner.LocalPosition.Y, Depth);
        Owner.LocalScale = Vector3.One;
        activePool = [];
        answerWords = [];
    }

    private void AddRow(string word, Vector2 start, Vector2 step, bool paysCoins)
    {
        var row = new AnswerWord { Word = word, bonusWord = paysCoins };
        answerWords.Add(row);
        for (var i = 0; i < word.Length; i++)
        {
            var tile = GetAvailableAnswer();
            Tween.Cancel(tile);
            tile.Owner.LocalPosition = (start + step * i).WithZ(0);
            tile.answerWord = row;
            tile.charIndex = activePool.Count;
            tile.duplicateLetter = Crossing(tile).Any();
            tile.brickLetter = null;
            tile.Alpha = 0;
            tile.bonusObject.SetActive(paysCoins);
            tile.Owner.SetActive(true);
            row.answerLetters.Add(tile);
            activePool.Add(tile);
        }
    }
}
