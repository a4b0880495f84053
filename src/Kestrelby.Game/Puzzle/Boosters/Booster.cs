using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Wheel;

namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>An effect that brings letters of unsolved answers to the grid.</summary>
public abstract class Booster : SceneComponent
{
    protected const float HintDepth = -0.01f;
    private const float LandSeconds = 0.3f;
    private const int MostFurtherWords = 25;

    [Authored] public string boosterName { get; init; } = "Booster";

    /// <summary>While an effect runs, the wheel, the booster buttons and the way home are shut.</summary>
    public static bool isShowingBooster { get; set; }

    /// <summary>The kind, by the name that the server knows it by.</summary>
    public abstract string BoosterType { get; }

    protected static BasePuzzleHandler handler => BasePuzzleHandler.Instance!;
    protected BrickSpawner brickSpawner => handler.brickSpawner;
    protected AnswerSpawner answerSpawner => handler.answerSpawner;
    protected bool HasFreeTile => answerSpawner.activePool.Exists(tile => !tile.HasBrick);

    /// <summary>Counts one use in this level and reports it.</summary>
    public static void OrvoLog(string boosterName) => BoosterAnalytics.Used(boosterName);

    public abstract void Show();

    public virtual bool CanUseBooster() => false;

    /// <summary>The answers, with an empty text in the place of each that is found.</summary>
    public string[] GetWordArray() =>
        [.. handler.activeWords.Zip(handler.completedWords, (word, found) => word == found ? "" : word)];

    /// <summary>The first row with an empty tile, from that word on and going round.</summary>
    public AnswerWord? GetAnswerWord(string[] words, int wordIndex) =>
        words.Skip(wordIndex).Concat(words).Take(MostFurtherWords + 1).Select(OpenRowOf).FirstOrDefault(row => row is not null);

    /// <summary>The first empty tile from <paramref name="index"/> on, going round. The row must have one.</summary>
    public static AnswerLetter GetAnswerLetter(AnswerWord row, ref int index)
    {
        while (row.answerLetters[index].HasBrick)
            index = (index + 1) % row.count;
        return row.answerLetters[index];
    }

    protected AnswerWord? OpenRowOf(string word) =>
        answerSpawner.GetRowFromLength(word.Length, word) is { FullWithClues: false } row ? row : null;

    /// <summary>An empty tile of a random unsolved answer with an unseen brick for it, or null when there is none.</summary>
    protected AnswerLetterInfo? DrawLetter(bool isClue)
    {
        var words = GetWordArray();
        if (GetAnswerWord(words, Chance.Range(0, words.Length)) is not { } row)
            return null;

        var index = Chance.Range(0, row.count);
        var tile = GetAnswerLetter(row, ref index);
        return new(tile, brickSpawner.TakeBrick(row.Word[index], isClue), row.Word, index);
    }

    protected void Begin(string countedAs)
    {
        isShowingBooster = true;
        GetComponent<AudioSource>()?.Play();
        PuzzleUIHandler.Instance.IfExists()?.MoveUIOut();
        OrvoLog(countedAs);
    }

    protected static void End()
    {
        isShowingBooster = false;
        PuzzleUIHandler.Instance.IfExists()?.MoveUIIn();
    }

    /// <summary>Places one of the effect's figures, as yet at scale 0.</summary>
    protected SceneObject Spawn(Template figure, Vector2 localPosition = default)
    {
        var spawned = figure.Instantiate(Owner);
        (spawned.LocalPosition, spawned.LocalScale) = (localPosition.WithZ(-1), Vector3.Zero);
        spawned.SetActive(true);
        return spawned;
    }

    protected void StandOnTile(AnswerLetterInfo letter, float depth) =>
        letter.bl.Owner.Position = letter.AnswerLetter.Owner.Position.WithZ(brickSpawner.Owner.Position.Z + depth);

    /// <summary>Grows the brick on its tile, in a puff of <paramref name="particles"/>.</summary>
    protected void Land(AnswerLetterInfo letter, float depth, Template? particles = null)
    {
        var scale = letter.AnswerLetter.BrickScale;
        StandOnTile(letter, depth);
        Tween.Scale(letter.bl, scale, LandSeconds).From(0);
        particles?.Instantiate(Owner, puff => (puff.Position, puff.LocalScale) = (letter.bl.Owner.Position, new Vector3(scale)));
    }
}
