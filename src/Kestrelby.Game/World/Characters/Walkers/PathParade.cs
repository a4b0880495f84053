/*
 * Runs one endless coroutine for each actor template of a path. Each coroutine spawns its actor,
 * then goes round the waypoints; every frame it asks the actor for a steering force, adds it to
 * the velocity, moves the position, and passes the result to the animator and the character's
 * turning.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Navigation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.World.Characters.Walkers;

/// <summary>For the developer menu: steers a path's actors round it, one after another, for ever.</summary>
public sealed class PathParade : SceneComponent
{
    private const float SecondsApart = 1.2f;
    private const float SteeringRate = 60;

    [Authored] public required WorldPath Path { get; init; }

    protected override void OnFirstFrame()
    {
        // The actors start at 0, 1.2, 2.4 seconds and so on, which keeps them from walking on top
        // of each other.
        foreach (var (index, actor) in Path.actors.Index())
            Run(March(actor, index * SecondsApart));
    }

    private IEnumerator<Wait> March(Template template, float delay)
    {
        yield return Wait.Seconds(delay);
        var actor = Path.SpawnActor(template);
        var character = actor.Owner.RequireComponent<WorldCharacter>();
        // Counts on at least one waypoint; with three, next runs 0, 1, 2, 0.
        for (var next = 0; ; next = (next + 1) % actor.waypoints.Count)
        {
            var goal = actor.waypoints[next].Owner.Position.XY();
            // The test comes last so that each waypoint costs at least one frame, even when the
            // goal is already within stopping distance; otherwise the endless outer loop could
            // spin without yielding.
            do
            {
                var near = Vector2.Distance(actor.position, goal) < actor.slowingDistance;
                var force = near ? actor.Arrive(goal) : actor.Seek(goal);
                // A force of 3.5 on a mass of 20 adds about 0.175 to the speed in a frame of a
                // sixtieth of a second.
                actor.Velocity += force / actor.mass * SteeringRate * Time.Delta;
                actor.position += actor.Velocity * Time.Delta;
                actor.Animator.IfExists()?.SetFloat(NavigationAgent.PaceParameter, actor.currentSpeed / actor.maxSpeed);
                character.TurnAlong(actor.Velocity);
                yield return Wait.NextFrame;
            }
            while (Vector2.Distance(actor.position, goal) > actor.stoppingDistance);
        }
    }
}
