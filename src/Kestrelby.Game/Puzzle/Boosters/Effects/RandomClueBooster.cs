/*
 * Draws a letter first and links it to its tile only after the joker has flown there, so the tile
 * can be filled in the meantime and has to be checked again on arrival.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>Has a joker bring one letter of a random answer, while play goes on.</summary>
public sealed class RandomClueBooster : Booster
{
    private const float HintAlpha = 0.7f;

    [Authored] public required Template jokerObject { get; init; }

    public override string BoosterType => "reveal";

    public override void Show() => Run(Bring());

    private IEnumerator<Wait> Bring()
    {
        if (DrawLetter(isClue: true) is not { } letter)
            yield break;

        OrvoLog("random");
        var joker = Spawn(jokerObject);
        yield return Tween.Scale(joker, 1, 0.15f);
        // Not waited for: it runs beside the one-second move, and half a second of delay plus half
        // a second of shrinking makes the joker vanish just as it arrives.
        Tween.Scale(joker, 0, 0.5f).Delay(0.5f);
        yield return Tween.Move(joker, letter.AnswerLetter.Owner.Position.XY(), 1);
        joker.Destroy();

        // The word may have been found during the flight.
        if (letter.AnswerLetter.HasBrick)
        {
            // The drawn brick is not needed then, so it is hidden and the tile keeps the one it
            // has.
            letter.bl.Owner.SetActive(false);
            yield break;
        }

        letter.bl.Alpha = HintAlpha;
        answerSpawner.Link(letter.AnswerLetter, letter.bl);
        Land(letter, HintDepth);
    }
}
