/*
 * Has HouseHandler bring in the character of a given name, and removes it by that name.
 */
namespace Kestrelby.Game.World.Chains;

/// <summary>One step of a character's part in a story.</summary>
[Authored]
public sealed class CharacterTask
{
    public string characterName { get; init; } = "";
    public bool RemoveCharacterOnComplete { get; init; }

    /// <summary>
    /// The character handed to the callback is ignored; onComplete runs whatever it is.
    /// </summary>
    public IEnumerator<Wait> Execute(Action? onComplete) =>
        HouseHandler.instance.InstantiateCharacterByNameCoroutine(characterName, _ => onComplete?.Invoke());

    public void RemoveCharacter() => HouseHandler.DestroyCharacter(characterName);
}
