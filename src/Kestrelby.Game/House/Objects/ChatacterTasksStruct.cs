/*
 * Wraps a character task so that it can be skipped when the character is already in the house, and
 * runs it to its end before any removal.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Chains.Cast;

namespace Kestrelby.Game.House.Objects;

/// <summary>Something a character does before the clothes chooser opens.</summary>
[Authored]
public sealed class ChatacterTasksStruct
{
    public required CharacterTask characterTask { get; init; }
    public bool runOnlyIfAvatarNotExist { get; init; }

    public bool IsNeeded => !runOnlyIfAvatarNotExist || HouseHandler.GetCharacterByName(characterTask.characterName) is null;

    public IEnumerator<Wait> Execute()
    {
        var finished = false;
        yield return Wait.For(characterTask.Execute(() => finished = true));
        // The task's steps can end before its completion callback comes, and removing the
        // character must wait for that callback.
        while (!finished)
            yield return Wait.NextFrame;
        if (characterTask.RemoveCharacterOnComplete)
            characterTask.RemoveCharacter();
    }
}
