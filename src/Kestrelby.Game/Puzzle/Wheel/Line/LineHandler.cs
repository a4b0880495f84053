/*
 * Holds the points of the swipe line and hands them to the curve renderer whenever they change,
 * while the trigger box is moved by separate calls. Begin lays the first two points,
 * UpdateLatestPosition then drags the last one, and Clear empties both list and drawing. Callers
 * share one object through Instance, which builds it from a prefab if there is none, and OnCreated
 * registers it.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Singletons;

namespace Kestrelby.Game.Puzzle.Wheel.Line;

/// <summary>The swipe line, whose free end carries the trigger that selects bricks.</summary>
public sealed class LineHandler : SceneComponent
{
    /// <summary>
    /// BrickLetter compares the name of whatever enters its hit box with this, so the trigger's
    /// object must bear it.
    /// </summary>
    public const string TriggerName = "LineCollider";

    private static LineHandler? instance;

    public static LineHandler Instance =>
        instance.IfExists() ?? Template.BuiltIn("Prefabs/LineHandler").Instantiate<LineHandler>();

    [Authored] public required CurvedLineRenderer curvedLineRenderer { get; init; }
    [Authored] public required BoxCollider boxCollider { get; init; }

    /// <summary>The last is the free end.</summary>
    public List<Vector3> positions { get; private set; } = [];

    protected override void OnCreated()
    {
        if (!this.DiscardIfSecond(instance))
            instance = this;
    }

    /// <summary>Starts a line. The trigger jumps there, so that it catches nothing on its way from the last swipe.</summary>
    public void Begin(Vector3 brick, Vector3 finger)
    {
        // The brick goes in first, because the last point is the one that later moves.
        AddPosition(brick);
        AddPosition(finger);
        UpdateColliderPosition(brick);
        boxCollider.SkipSweep();
    }

    public void AddPosition(Vector3 position)
    {
        positions.Add(position);
        UpdatePositions();
    }

    public void RemovePosition(Vector3 position)
    {
        // Takes out the first equal point; if there is none, the list stays as it is.
        positions.Remove(position);
        UpdatePositions();
    }

    public void SetPositions(List<Vector3> points)
    {
        // The caller's list is kept, not copied, so later changes here, Clear included, alter it
        // too.
        positions = points;
        UpdatePositions();
    }

    public void UpdateLatestPosition(Vector3 position)
    {
        if (positions.Count > 0)
            positions[^1] = position;
        UpdatePositions();
    }

    public void UpdateColliderPosition(Vector3 position) => boxCollider.Owner.LocalPosition = position.WithZ(0);

    /// <summary>
    /// The renderer compares the points with its own copy, so calling this with nothing changed
    /// costs no new smoothing.
    /// </summary>
    public void UpdatePositions() => curvedLineRenderer.SetPointsToLine(positions);

    public void Clear()
    {
        positions.Clear();
        curvedLineRenderer.Clear();
    }
}
