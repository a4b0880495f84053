/*
 * Adds a fixed height to the navigation agent of an entering collider whose owner's name is on the
 * authored list. Leaving undoes nothing here, so coming back down takes a trigger with a negative
 * amount.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Navigation;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Characters;

/// <summary>Raises or lowers the characters named who walk into it, as on a step.</summary>
public sealed class ChangeCharacterZTrigger : SceneComponent, IIsoTriggerListener
{
    [Authored] public List<CharacterZPos> characterZPositions { get; init; } = [];
    [Authored] public float amountToAdd { get; init; }

    public void OnIsoTriggerEnter(IsoBoxCollider other)
    {
        if (characterZPositions.Exists(entry => entry.name == other.Owner.Name))
            other.GetComponent<NavigationAgent>()?.AddHeight(amountToAdd);
    }

    [Authored]
    public sealed class CharacterZPos
    {
        public required string name { get; init; }
    }
}
