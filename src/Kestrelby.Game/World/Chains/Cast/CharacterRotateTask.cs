/*
 * Starts a smooth turn towards guidPoint if it is set, otherwise to toAngle, and holds the task
 * until the turn calls back.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains.Cast;

/// <summary>Turns a character towards a place, or to an angle.</summary>
[Authored]
public sealed class CharacterRotateTask : CharacterTask
{
    public StoryPlace? guidPoint { get; set; }
    public float toAngle { get; set; }

    protected override IEnumerator<Wait> Act(WorldCharacter wc)
    {
        var turned = false;
        // A place without a sight point ends the action; toAngle is not used instead.
        if (guidPoint is null)
            wc.SmoothRotate(toAngle, () => turned = true);
        else if (guidPoint.FindSight() is { } point)
            wc.SmoothLookAt(point, () => turned = true);
        else
            yield break;

        // The wait also ends if the character is gone.
        yield return Wait.Until(() => turned || !wc.Exists());
    }
}
