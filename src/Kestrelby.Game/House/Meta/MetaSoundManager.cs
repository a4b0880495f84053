/*
 * Sends the story's sound requests to the shared AudioHandler. PlayTaskSFX starts at most one
 * sound for a story step and hands back the source it chose and the clip's length, while the
 * private Play handles sources whose clip is started here.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.House.Meta;

/// <summary>Plays the sounds that the house and the story ask for.</summary>
public sealed class MetaSoundManager : SceneComponent, ISoundManager
{
    public void PlayRoomUnlockSound() => AudioHandler.Instance.PlayRoomUnlockSound();

    /// <summary>
    /// The first kind of sound that is set wins, so a step with both a tamsa and a character sound
    /// plays only the tamsa one.
    /// </summary>
    public void PlayTaskSFX(WorldTamsaTask task, out AudioSource? source, out float clipLength)
    {
        var audio = AudioHandler.Instance;
        (source, var clip) = task switch
        {
            { UseTamsaSound: not TamsaSound.NoSound } => (audio.tamsaSource, audio.PlayTamsaSound(task.UseTamsaSound)),
            { UseCharacterSound: not CharacterSound.NoSound } =>
                (audio.characterSource, audio.PlayCharacterSound(task.UseCharacterSound)),
            { UseStorySound: not StorySound.NoSound } => (audio.storySource, audio.PlayStorySound(task.UseStorySound)),
            { UseCharEntranceSound: not CharEntranceSound.NoSound } => Play(audio.EntranceSource(task.UseCharEntranceSound)),
            _ => Play(task.SoundEffectSource),
        };
        clipLength = clip?.Length ?? 0;
    }

    private static (AudioSource?, AudioClip?) Play(AudioSource? source)
    {
        var clip = source.IfExists()?.Clip;
        // With no clip nothing starts and the reported length is 0, though the source is still
        // returned.
        if (clip is not null)
            source!.Play();
        return (source, clip);
    }
}
