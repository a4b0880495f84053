/*
 * Moves a character to the footing of guidPoint in one step.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains.Cast;

/// <summary>Puts a character at a place.</summary>
[Authored]
public sealed class CharacterTeleportTask : CharacterTask
{
    public StoryPlace? guidPoint { get; set; }

    protected override IEnumerator<Wait> Act(WorldCharacter wc)
    {
        // The pattern fails on null, so an unset place or one without footing leaves the character
        // where it is.
        if (guidPoint?.FindFooting() is var (position, height))
            wc.SetPosition(position, height);
        yield break;
    }
}
