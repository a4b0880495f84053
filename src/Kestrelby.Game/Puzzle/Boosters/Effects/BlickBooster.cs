/*
 * Runs one coroutine for the sun and five staggered ones for the letters, which meet in two shared
 * fields. Each Glimpse points activeLetter at its tile, which the sun in Shine then follows, and
 * adds one to indexCount when it is done. Shine sends the sun away after four glimpses and calls
 * End after the fifth.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Puzzle.Grid;

namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>The sun, which shows five letters for a moment each and leaves the grid as it was.</summary>
public sealed class BlickBooster : Booster
{
    private const int Glimpses = 5;
    private const float GlimpseGapSeconds = 1.5f;
    private const float GlimpseDepth = -0.425f;
    private const float RiseSeconds = 0.25f;
    private const float FollowRate = 10;

    private static readonly Vector2 Sky = new(0, 8);

    private AnswerLetter? activeLetter;
    private int indexCount;

    [Authored] public required Template sunObject { get; init; }

    public override string BoosterType => "sun";

    public override bool CanUseBooster() => HasFreeTile;

    public override void Show()
    {
        if (!HasFreeTile)
            return;

        Begin("blick");
        Run(Shine());
    }

    private IEnumerator<Wait> Shine()
    {
        var sun = Spawn(sunObject, Sky);
        Tween.Scale(sun, 1, RiseSeconds);
        // The glimpses start 1.5 seconds apart, at 0, 1.5, 3, 4.5 and 6 seconds, without waiting
        // for one another.
        for (var glimpse = 0; glimpse < Glimpses; glimpse++)
            Run(Glimpse(glimpse * GlimpseGapSeconds));

        while (indexCount < Glimpses - 1)
        {
            // The wait comes before the check, so that the continue below cannot spin without
            // giving up the frame.
            yield return Wait.NextFrame;
            if (!activeLetter.Exists())
                continue;

            // Aims one unit above the tile and keeps the sun's own depth. At 60 frames a second it
            // covers about a sixth of the remaining way each frame.
            var above = activeLetter.Owner.Position.XY() + Vector2.UnitY;
            sun.Position = Maths.Lerp(sun.Position, above.WithZ(sun.Position.Z), FollowRate * Time.Delta);
        }

        Tween.MoveLocal(sun, Sky, RiseSeconds).OnComplete(sun.Destroy);
        yield return Wait.Until(() => indexCount >= Glimpses);
        indexCount = 0;
        End();
    }

    private IEnumerator<Wait> Glimpse(float delay)
    {
        yield return Yielders.Get(delay);
        if (DrawLetter(isClue: false) is { } letter)
        {
            activeLetter = letter.AnswerLetter;
            var (brick, scale) = (letter.bl, activeLetter.BrickScale);
            StandOnTile(letter, GlimpseDepth);
            yield return Tween.Scale(brick, scale, 0.5f).Eased(Ease.InSine);
            yield return Tween.Scale(brick, 1.1f * scale, 0.5f).Eased(Ease.InOutSine).PingPong(3);
            yield return Wait.For(brick.Fade(1, 0, 0.4f, null));
            brick.Owner.SetActive(false);
        }

        // Counted even when no letter was left to draw, since Shine would otherwise wait for ever.
        indexCount++;
    }
}
