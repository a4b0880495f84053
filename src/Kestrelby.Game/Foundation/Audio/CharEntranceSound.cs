namespace Kestrelby.Game.Foundation.Audio;

/// <summary>The flourishes that a character can enter to.</summary>
public enum CharEntranceSound
{
    NoSound,
    Short,
    Medium,
    Long,
}
