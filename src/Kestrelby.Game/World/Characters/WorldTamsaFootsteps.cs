using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Characters;

/// <summary>Plays the host's step sounds in turn, as her walk asks for them.</summary>
public sealed class WorldTamsaFootsteps : SceneComponent
{
    private int stepIndex;

    [Authored] public required AudioSource audioSource { get; init; }
    [Authored] public required List<AudioClip> stepSounds { get; init; }

    public void PlayStepSound()
    {
        audioSource.Clip = stepSounds[stepIndex];
        audioSource.Play();
        stepIndex = (stepIndex + 1) % stepSounds.Count;
    }
}
