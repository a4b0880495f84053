/*
 * Keeps an agent wandering between randomly picked waypoints. MoveRandom starts a coroutine that
 * pauses and then sets a destination, and the agent's reached and invalid events call MoveRandom
 * again, so the walk feeds itself until the component is disabled.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Navigation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.World.Characters;

/// <summary>Sends a passer-by from one waypoint to another at random, with a pause at each.</summary>
public sealed class PatrolRandomWaypoints : SceneComponent
{
    private const float SettlingSeconds = 1;

    private bool isFirstTime = true;

    [Authored] public List<SceneObject> WPoints { get; init; } = [];

    /// <summary>The shortest and the longest pause.</summary>
    [Authored] public Vector2 delayBetweenPoints { get; init; }

    [Authored] public IsoObject? iso { get; init; }
    [Authored] public Vector3 initialPosition { get; init; }

    private NavigationAgent agent => field = field.IfExists() ?? Owner.RequireComponent<NavigationAgent>();

    protected override void OnEnabled()
    {
        if (iso.Exists())
            iso.Position = initialPosition;
        agent.DestinationReached += MoveRandom;
        agent.DestinationInvalid += MoveRandom;
        MoveRandom();
    }

    protected override void OnFirstFrame() => CallAfter(SettlingSeconds, MoveRandom);

    protected override void OnDisabled()
    {
        // Without this, each enabling would add another subscription and one arrival would start
        // several moves.
        agent.DestinationReached -= MoveRandom;
        agent.DestinationInvalid -= MoveRandom;
    }

    public void MoveRandom()
    {
        // A pick needs at least one waypoint, so an empty list starts no move.
        if (WPoints.Count > 0 && IsActiveAndEnabled)
            Run(WaitAndMove());
    }

    private IEnumerator<Wait> WaitAndMove()
    {
        // Only the first move skips the pause. Disabling does not reset the flag, so a walker
        // enabled again pauses first.
        if (!isFirstTime)
            yield return Wait.Seconds(Chance.Range(delayBetweenPoints.X, delayBetweenPoints.Y));
        isFirstTime = false;
        // The pick is made from the whole list, so it may be the waypoint just reached.
        agent.SetDestination(Chance.Pick(WPoints).Position.XY());
    }
}
