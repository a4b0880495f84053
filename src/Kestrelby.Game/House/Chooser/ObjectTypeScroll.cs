/*
 * Rests a vertical drawer at 0 when raised or at -404.63 when lowered, and gives ElasticScroll the
 * limits it works with.
 */
using Kestrelby.Engine.Content;

namespace Kestrelby.Game.House.Chooser;

/// <summary>A drawer that is swiped between two heights.</summary>
public sealed class ObjectTypeScroll : ElasticScroll
{
    private const float Lowered = -404.63f;

    [Authored] public float offsetReach { get; init; } = 0.8f;
    [Authored] public bool TMPDisable { get; init; } = true;

    protected override int Axis => 1;
    protected override float Reach => offsetReach;
    protected override float DeadZone => 0.2f;
    protected override float ScrollSeconds => 0.2f;

    protected override void OnFirstFrame()
    {
        Content.AnchoredPosition = new(0, Lowered);
        ScrollTo(Lowered);
        // Switches the component off once the drawer is lowered, unless TMPDisable is authored as
        // false.
        Enabled = !TMPDisable;
    }

    /// <summary>
    /// A direction of 0 or less lowers the drawer.
    /// </summary>
    protected override void OnSwiped(int direction) => ScrollTo(direction > 0 ? 0 : Lowered);
}
