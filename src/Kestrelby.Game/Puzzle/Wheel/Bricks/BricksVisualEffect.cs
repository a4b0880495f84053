/*
 * Plays a one-shot ripple of scale over the wheel's bricks in use, clue bricks excepted.
 * StartEffect orders them, records each one's current scale and start delay, and sets the clock to
 * zero. OnFrame then advances the clock and adds the curve's offset to the recorded scale, so the
 * pulses do not build up from frame to frame. The animating flag gates both: without it a frame
 * does nothing, and with it a new start is ignored.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.Puzzle.Wheel.Bricks;

/// <summary>A ripple that pulses the wheel's bricks one after another.</summary>
public sealed class BricksVisualEffect : SceneComponent
{
    private List<BrickVisual> bvs = [];
    private float animTime;

    public enum SortStyle
    {
        Regular,
        Reversed,

        /// <summary>From the middle outwards.</summary>
        Spherical,
    }

    [Authored] public required BrickSpawner brickSpawner { get; init; }
    [Authored] public SortStyle sortStyle { get; init; }

    /// <summary>A brick's delay, by its place in the order from 0 to 1. Its length is that of one pulse.</summary>
    [Authored] public required Curve SpawnCurve { get; init; }

    [Authored] public required Curve EffectScaleOffset { get; init; }

    public bool animating { get; private set; }

    private float animMaxTime => SpawnCurve.Length;

    protected override void OnFrame()
    {
        if (!animating)
            return;

        animTime += Time.Delta;
        foreach (var (brick, startScale, delay) in bvs)
        {
            // Until its delay is over a brick is held at t = 0. With a delay of 0.2 s and a pulse
            // of 0.4 s, a clock of 0.3 s gives t = 0.25.
            var t = Math.Max(0, animTime - delay) / animMaxTime;
            if (t < 1)
                brick.LocalScale = startScale + new Vector3(EffectScaleOffset.At(t));
        }

        // The last entry's delay is taken as the longest, and an empty list counts as delay 0.
        animating = animTime <= (bvs.LastOrDefault()?.delay ?? 0) + animMaxTime;
    }

    public void StartEffect()
    {
        // A restart in mid-ripple would record a pulsed scale as the one to start from.
        if (animating)
            return;

        var bricks = InOrder([.. brickSpawner.activePool.Where(brick => !brick.isClue).Select(brick => brick.Owner)]);
        bvs = [];
        foreach (var (i, brick) in bricks.Index())
        {
            // A brick less than 1 unit from the one before it in the order shares its delay, so
            // the two pulse together.
            var withLast = sortStyle == SortStyle.Spherical && i > 0
                && Vector3.Distance(brick.Position, bricks[i - 1].Position) < 1;
            // The share stays below 1: of ten bricks, the fourth reads the curve at 0.3 and the
            // last at 0.9.
            bvs.Add(new BrickVisual(brick, brick.LocalScale, withLast ? bvs[^1].delay : SpawnCurve.At((float)i / bricks.Count)));
        }

        (animating, animTime) = (true, 0);
    }

    private List<SceneObject> InOrder(List<SceneObject> bricks)
    {
        var centre = bricks
            .Aggregate(default(Rect), (box, brick) => box.Union(new Rect(brick.Position.XY(), Vector2.Zero))).Center;
        return sortStyle switch
        {
            SortStyle.Reversed => [.. Enumerable.Reverse(bricks)],
            SortStyle.Spherical => [.. bricks.OrderBy(brick => Vector3.Distance(brick.Position, centre.WithZ(0)))],
            _ => bricks,
        };
    }

    private sealed record BrickVisual(SceneObject go, Vector3 startScale, float delay);
}
