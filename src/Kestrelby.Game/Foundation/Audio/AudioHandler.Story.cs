/*
 * Turns the sound names used by stories into clips and plays them on a source for each kind of
 * speaker. PlayTamsaSound, PlayCharacterSound and PlayStorySound each map an enum value to an
 * array of variants and leave the choice and the playing to PlayAny. Entrances work differently:
 * the enum picks one of three sources, each played with the clip it already holds, and no clip is
 * returned.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Foundation.Audio;

// The voices and effects that story tasks name. Each call returns the clip it started, by whose length a story is timed.
public sealed partial class AudioHandler
{
    /// <summary>
    /// Tamsa, the other characters and the story effects have separate sources, so a line from one
    /// doesn't take over the source of another.
    /// </summary>
    [Authored] public required AudioSource tamsaSource { get; init; }
    [Authored] public required AudioSource characterSource { get; init; }
    [Authored] public required AudioSource storySource { get; init; }
    [Authored] public required AudioSource charEntranceShort { get; init; }
    [Authored] public required AudioSource charEntranceMedium { get; init; }
    [Authored] public required AudioSource charEntranceLong { get; init; }

    /// <summary>
    /// The arrays start empty and are not required, so a sound can be left without clips. Adding a
    /// new sound takes an enum value, an array here and an arm in the matching switch.
    /// </summary>
    [Authored] public AudioClip[] Yay { get; init; } = [];
    [Authored] public AudioClip[] Jippie { get; init; } = [];
    [Authored] public AudioClip[] Woho { get; init; } = [];
    [Authored] public AudioClip[] Hmm { get; init; } = [];
    [Authored] public AudioClip[] Hello { get; init; } = [];
    [Authored] public AudioClip[] Hi { get; init; } = [];
    [Authored] public AudioClip[] Awesome { get; init; } = [];
    [Authored] public AudioClip[] Great { get; init; } = [];
    [Authored] public AudioClip[] GreatJob { get; init; } = [];
    [Authored] public AudioClip[] Angry { get; init; } = [];
    [Authored] public AudioClip[] Yawning { get; init; } = [];
    [Authored] public AudioClip[] OhNo { get; init; } = [];
    [Authored] public AudioClip[] No { get; init; } = [];
    [Authored] public AudioClip[] Coughing { get; init; } = [];
    [Authored] public AudioClip[] FollowFb { get; init; } = [];
    [Authored] public AudioClip[] FollowInstagram { get; init; } = [];

    [Authored] public AudioClip[] RuskoBark { get; init; } = [];
    [Authored] public AudioClip[] RuskoBarkMultiple { get; init; } = [];
    [Authored] public AudioClip[] RuskoPanting { get; init; } = [];

    [Authored] public AudioClip[] CreakingFloor { get; init; } = [];
    [Authored] public AudioClip[] ScaryNight { get; init; } = [];
    [Authored] public AudioClip[] Hammer { get; init; } = [];
    [Authored] public AudioClip[] CleaningWithBroom { get; init; } = [];
    [Authored] public AudioClip[] Rubbing { get; init; } = [];
    [Authored] public AudioClip[] Doorbell { get; init; } = [];

    /// <summary>
    /// A value without an arm gets an empty array and so follows the same path as a sound with no
    /// clips. For example, TamsaSound.Hmm hands all the Hmm variants to PlayAny, which plays one of
    /// them.
    /// </summary>
    public AudioClip? PlayTamsaSound(TamsaSound e) => PlayAny(tamsaSource, e switch
    {
        TamsaSound.Yay => Yay,
        TamsaSound.Jippie => Jippie,
        TamsaSound.Woho => Woho,
        TamsaSound.Hmm => Hmm,
        TamsaSound.Hello => Hello,
        TamsaSound.Hi => Hi,
        TamsaSound.Awesome => Awesome,
        TamsaSound.Great => Great,
        TamsaSound.GreatJob => GreatJob,
        TamsaSound.Angry => Angry,
        TamsaSound.Yawning => Yawning,
        TamsaSound.OhNo => OhNo,
        TamsaSound.No => No,
        TamsaSound.Coughing => Coughing,
        TamsaSound.FollowFb => FollowFb,
        TamsaSound.FollowInstagram => FollowInstagram,
        _ => [],
    });

    /// <summary>
    /// Covers only the Rusko sounds; any other value gives an empty array.
    /// </summary>
    public AudioClip? PlayCharacterSound(CharacterSound e) => PlayAny(characterSource, e switch
    {
        CharacterSound.RuskoBark => RuskoBark,
        CharacterSound.RuskoBarkMultiple => RuskoBarkMultiple,
        CharacterSound.RuskoPanting => RuskoPanting,
        _ => [],
    });

    public AudioClip? PlayStorySound(StorySound e) => PlayAny(storySource, e switch
    {
        StorySound.CreakingFloor => CreakingFloor,
        StorySound.ScaryNight => ScaryNight,
        StorySound.Hammer => Hammer,
        StorySound.CleaningWithBroom => CleaningWithBroom,
        StorySound.Rubbing => Rubbing,
        StorySound.Doorbell => Doorbell,
        _ => [],
    });

    /// <summary>
    /// An unknown value, or a source that has been destroyed, plays nothing and raises no error.
    /// </summary>
    public void PlayCharEntrance(CharEntranceSound ces) => EntranceSource(ces).IfExists()?.Play();

    public void PlayCharEntranceShort() => charEntranceShort.Play();

    public void PlayCharEntranceMedium() => charEntranceMedium.Play();

    public void PlayCharEntranceLong() => charEntranceLong.Play();

    /// <summary>
    /// Gives the source itself, so a caller can act on the entrance sound beyond starting it; null
    /// means that the value has no source.
    /// </summary>
    public AudioSource? EntranceSource(CharEntranceSound ces) => ces switch
    {
        CharEntranceSound.Short => charEntranceShort,
        CharEntranceSound.Medium => charEntranceMedium,
        CharEntranceSound.Long => charEntranceLong,
        _ => null,
    };

    /// <summary>
    /// The returned clip is the very one picked at random, which matters because variants may
    /// differ in length. Picking again elsewhere could give a caller the wrong duration.
    /// </summary>
    private static AudioClip? PlayAny(AudioSource source, AudioClip[] clips)
    {
        var clip = GetRandomClip(clips);
        // With no clip the source is left untouched, and the null returned tells the caller that
        // nothing was started, so it must check before reading a length.
        if (clip is not null)
            playSound(source, clip);
        return clip;
    }
}
