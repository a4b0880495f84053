using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.World.Chains.Steps;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains.Cast;

/// <summary>Walks a character along waypoints, passing over any that is missing.</summary>
[Authored]
public sealed class CharacterWalkTask : CharacterTask
{
    public List<StoryPlace> guidWaypoints { get; set; } = [];
    public string walkAnimation { get; set; } = "Walk";
    public string idleCompleteAnimation { get; set; } = "Idle";

    protected override IEnumerator<Wait> Act(WorldCharacter wc)
    {
        wc.bodyAnimator.SetTrigger(walkAnimation);
        foreach (var waypoint in guidWaypoints)
        {
            if (waypoint.FindFooting() is not var (position, _))
                continue;

            var arrived = false;
            wc.MoveToPoint(position, () => arrived = true);
            yield return Wait.For(Walks.UntilOver(wc));

            // Whoever took the character over has their own plans for it.
            if (!arrived || !wc.Exists())
                yield break;
        }

        wc.bodyAnimator.SetTrigger(idleCompleteAnimation);
    }
}
