/*
 * Looks a prop up by name among the character's items, records it as the active item and has it
 * taken out, without waiting for anything.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.World.Chains.Steps;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.World.Chains.Cast;

/// <summary>Shows one of a character's props.</summary>
[Authored]
public sealed class CharacterActivateObjectTask : CharacterTask
{
    public string objectName { get; set; } = "";

    protected override IEnumerator<Wait> Act(WorldCharacter wc)
    {
        if (wc.GetObjectFromItems(objectName) is not { } item)
        {
            // This ends the action alone; Execute in the base class still goes on to its callback.
            Log.Error($"Character activate task failed to activate item, WC: {characterName} Item: {objectName}");
            yield break;
        }

        wc.activeItem = item;
        Props.TakeOut(item);
    }
}
