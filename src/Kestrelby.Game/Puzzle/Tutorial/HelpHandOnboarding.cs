/*
 * Moves a hand over the wheel's letters to spell a tutorial word. Each time the object is switched
 * on, OnEnabled picks the word by language and wordIndex, looks up where its first three letters
 * lie, puts the hand on the first and starts Trace, which glides to the other two.
 * PuzzleOnboarding sets wordIndex before it switches the hand on, because the word is read only
 * then.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Puzzle.Level;

namespace Kestrelby.Game.Puzzle.Tutorial;

/// <summary>The hand that traces a tutorial word on the wheel each time it is switched on.</summary>
public sealed class HelpHandOnboarding : SceneComponent
{
    private const float PauseSeconds = 0.5f;
    private const float LegSeconds = 1;

    private static readonly Dictionary<string, string[]> WordsByLanguage = new()
    {
        ["English"] = ["ten", "net"],
        ["Swedish"] = ["rot", "ort"],
        ["French"] = ["mon", "nom"],
        ["German"] = ["ton", "not"],
        ["Spanish"] = ["ola", "la"],
        ["Italian"] = ["ore", "reo"],
        ["Russian"] = ["сон", "нос"],
    };

    [Authored] public Vector3 pos1 { get; set; }
    [Authored] public Vector3 pos2 { get; set; }
    [Authored] public Vector3 pos3 { get; set; }

    public int wordIndex { get; set; }

    public BasePuzzleHandler basePuzzleHandler => BasePuzzleHandler.Instance!;

    protected override void OnEnabled()
    {
        Tween.Cancel(this);
        var words = WordsByLanguage.GetValueOrDefault(Terms.Language) ?? [];

        // A language that has no levels of its own plays the English ones.
        if (words is [var first, ..] && first.Where((_, index) => !PlaceOf(first, index).HasValue).Any())
            words = WordsByLanguage["English"];
        // An index past the list gives an empty word. A letter that is not found leaves its
        // position as it was: "la" has no third letter, so pos3 keeps its value.
        var word = words.ElementAtOrDefault(wordIndex) ?? "";
        pos1 = PlaceOf(word, 0) ?? pos1;
        pos2 = PlaceOf(word, 1) ?? pos2;
        pos3 = PlaceOf(word, 2) ?? pos3;
        Owner.Position = pos1.WithZ(Owner.Position.Z);
        Run(Trace());
    }

    public void Disable() => Owner.SetActive(false);

    /// <summary>
    /// Where two bricks on the ring bear the same letter, the later one in the pool is used.
    /// </summary>
    private Vector3? PlaceOf(string word, int index) => basePuzzleHandler.brickSpawner.activePool
        .LastOrDefault(brick => brick.canCollideWithLine && brick.Letter == word.ElementAtOrDefault(index))?.Owner.Position;

    /// <summary>
    /// One trace takes 0.5 + 1 + 1 = 2.5 seconds.
    /// </summary>
    private IEnumerator<Wait> Trace()
    {
        yield return Yielders.Get(PauseSeconds);
        yield return Tween.Move(this, pos2.XY(), LegSeconds).Eased(Ease.InOutCubic);
        yield return Tween.Move(this, pos3.XY(), LegSeconds).Eased(Ease.InOutCubic);
    }
}
