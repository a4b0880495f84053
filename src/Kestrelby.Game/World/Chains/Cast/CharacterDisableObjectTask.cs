/*
 * Finds a prop by name among the character's items and puts it away, holding the task until the
 * fade is over if PutAway returns one.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.World.Chains.Steps;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains.Cast;

/// <summary>Hides one of a character's props.</summary>
[Authored]
public sealed class CharacterDisableObjectTask : CharacterTask
{
    public string objectName { get; set; } = "";

    protected override IEnumerator<Wait> Act(WorldCharacter wc)
    {
        // An unknown name is logged and the action ends at once.
        if (wc.GetObjectFromItems(objectName) is not { } item)
            Log.Error($"Character disable task failed to disable item, WC: {characterName} Item: {objectName}");
        else if (Props.PutAway(item) is { } fade)
            yield return fade;
    }
}
