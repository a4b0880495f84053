/*
 * Plays the clip named by animationTrigger, waits for each run to end and pauses between runs but
 * not after the last, so three loops have two pauses.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.World.Chains.Steps;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains.Cast;

/// <summary>Plays one of a character's clips a number of times.</summary>
[Authored]
public sealed class CharacterAnimationTask : CharacterTask
{
    public string animationTrigger { get; set; } = "";
    public int animationLoops { get; set; }
    public float timeBetweenAnimations { get; set; }

    protected override IEnumerator<Wait> Act(WorldCharacter wc)
    {
        // Zero or a negative count still plays once.
        animationLoops = Math.Max(animationLoops, 1);
        // The character can vanish during a wait, so it is checked before each run.
        for (var loop = 1; loop <= animationLoops && wc.Exists(); loop++)
        {
            yield return Wait.For(Clips.PlayOnce(wc, animationTrigger, characterName));
            if (loop < animationLoops)
                yield return Yielders.Get(timeBetweenAnimations);
        }
    }
}
