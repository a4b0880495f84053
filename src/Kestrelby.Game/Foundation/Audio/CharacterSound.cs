/*
 * Names the dog's barks and panting, with NoSound as the default value.
 */
namespace Kestrelby.Game.Foundation.Audio;

/// <summary>The dog's sounds.</summary>
public enum CharacterSound
{
    NoSound,
    RuskoBark,
    RuskoBarkMultiple,
    RuskoPanting,
}
