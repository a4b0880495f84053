/*
 * Squeezes a look's sprites under a press and brings them in one after another when the look
 * appears. The bounce methods and Appear choose their sprites and hand them to Play, which raises
 * playingAnim and runs a frame task for each part. Those tasks report back through EndAnim, which
 * lowers the flag again. BounceAnim stretches one given object with tweens instead, but shares the
 * same flag.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.House.Objects.Templates;

namespace Kestrelby.Game.House.Objects.Looks;

// The bounce under a finger or after a switch, and the appearance sprite by sprite.
public sealed partial class HouseRoomObjectVariant
{
    private const float StretchScale = 1.2f;
    private const float StretchSeconds = 0.125f;
    private const float StretchLagSeconds = 0.075f;

    private readonly List<SpriteAppearance> appearing = [];

    [Authored] public float AppearDelay { get; init; } = 0.15f;

    /// <summary>More sprites than this share one second between them.</summary>
    [Authored] public int maxSpritesSafety { get; init; } = 10;

    [Authored] public float AppearDiffX { get; init; }
    [Authored] public float AppearDiffY { get; init; } = 2;
    [Authored] public Curve XCurve { get; init; } = Curve.Linear;
    [Authored] public Curve YCurve { get; init; } = Curve.Linear;
    [Authored] public Curve ScaleXCurve { get; init; } = Curve.Linear;
    [Authored] public Curve ScaleYCurve { get; init; } = Curve.Linear;

    public bool playingAnim { get; private set; }

    /// <summary>The part that the player pressed last, which then moves alone.</summary>
    public HouseRoomObjectRelative? relative { get; set; }

    /// <summary>
    /// Asked again at press and at release, so relative has to stay the same between StartBounce
    /// and EndBounce for the same sprites to come back. A relative that has been destroyed counts
    /// as none.
    /// </summary>
    private List<SpriteRenderer> PressedSprites => relative.Exists()
        ? relative.GetComponents<SpriteRenderer>().FindAll(SpriteBounce.IsTagged)
        : SpriteBounce.BounceObjects(Owner);

    public void StartBounce()
    {
        if (!playingAnim)
            Play(PressedSprites, sprite => SpriteBounce.bounceDown(sprite, EndAnim));
    }

    public void EndBounce() => Play(PressedSprites, sprite => SpriteBounce.bounceUp(sprite, EndAnim));

    /// <summary>
    /// Unlike a press, this takes the sprites of the relative whether they are tagged or not.
    /// </summary>
    public void Bounce() => Play(
        relative.IfExists()?.GetComponents<SpriteRenderer>() ?? SpriteBounce.BounceObjects(Owner),
        sprite => SpriteBounce.bounce(sprite, EndAnim));

    public void BounceAnim(SceneObject target)
    {
        if (playingAnim)
            return;

        playingAnim = true;
        // Height goes first and width follows 0.075 seconds later for the same length of time, so
        // the width tween ends last and carries EndAnim.
        var stretched = target.LocalScale * StretchScale;
        Tween.ScaleY(target, stretched.Y, StretchSeconds).PingPong(1);
        Tween.ScaleX(target, stretched.X, StretchSeconds).Delay(StretchLagSeconds).PingPong(1).OnComplete(EndAnim);
    }

    public void Appear(CustomAppearType appearType)
    {
        StopAllTasks();
        // Stopped tasks leave their sprites halfway. They must be settled before new appearances
        // are made, since those read the current position and scale as the place to end in.
        appearing.ForEach(interrupted => interrupted.Settle());
        appearing.Clear();

        var groups = AppearGroups();
        var count = groups.Sum(group => group.Count);
        // With 20 sprites the step is 1/20 = 0.05 seconds; with 10 it is still AppearDelay. The
        // count covers all groups, but places start from 0 in each, so groups appear side by side.
        var step = count > maxSpritesSafety ? 1f / count : AppearDelay;
        appearing.AddRange(groups.SelectMany(group =>
            group.Select((sprite, place) => new SpriteAppearance(this, appearType, sprite, place * step))));
        Play(appearing, appearance => appearance.appear(EndAnim));
    }

    /// <summary>The sprites that appear one after another, for each place that templates are put in.</summary>
    private List<List<SpriteRenderer>> AppearGroups()
    {
        if (relative.Exists())
            return [relative.GetComponents<SpriteRenderer>()];

        // Templates put under a parent outside this object are missed by the search below it, so
        // they are added here, one group for each parent.
        var elsewhere =
            from prefab in prefabs
            from instance in prefab.GetInstantiatedObjects()
            where !instance.IsInside(Owner)
            from sprite in instance.GetComponentsInChildren<SpriteRenderer>()
            group sprite by instance.Parent;
        return [GetComponentsInChildren<SpriteRenderer>(), .. elsewhere.Select(group => group.ToList())];
    }

    private void Play<T>(List<T> parts, Func<T, IEnumerator<Wait>> motion)
    {
        // With nothing to move, or while inactive, no task would come to lower the flag, so it is
        // not raised.
        playingAnim = parts.Count > 0 && IsActiveAndEnabled;
        if (playingAnim)
            parts.ForEach(part => Run(motion(part)));
    }

    /// <summary>
    /// Called from every part's task, so the first part to finish already lowers the flag.
    /// </summary>
    private void EndAnim() => playingAnim = false;
}
