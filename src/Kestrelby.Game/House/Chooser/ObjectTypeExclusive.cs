/*
 * Moves a row by moveDistance from its last resting place when ElasticScroll reports a swipe.
 */
using Kestrelby.Engine.Content;

namespace Kestrelby.Game.House.Chooser;

/// <summary>A row that moves sideways by a fixed distance for each swipe.</summary>
public sealed class ObjectTypeExclusive : ElasticScroll
{
    private const float ViewWidth = 1000;
    private const float ItemPitch = 307.9f;

    [Authored] public float moveDistance { get; init; } = 959.1f;
    [Authored] public float offsetReach { get; init; } = 0.8f;

    public bool CanScrollLeft => Position <= 0;
    /// <summary>
    /// With five items the limit is -1539.5, so position 0 passes and -959.1, one swipe on, does
    /// not.
    /// </summary>
    public bool CanScrollRight => Position - ViewWidth >= Content.Owner.Children.Count * -ItemPitch;

    protected override float Reach => offsetReach;

    /// <summary>
    /// A blocked swipe still scrolls, by 0, which clears the drag's offset.
    /// </summary>
    protected override void OnSwiped(int direction) =>
        ScrollTo(goBackPos + ((direction > 0 ? CanScrollLeft : CanScrollRight) ? direction * moveDistance : 0));
}
