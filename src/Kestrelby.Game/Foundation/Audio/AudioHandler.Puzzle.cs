/*
 * Plays the sounds of a word puzzle. Most are one-shots through PlayNewSound, and letters reuse a
 * single clip at a rising pitch. Hints and shuffles have sources of their own, with hints stepping
 * through their clips in order by hintIndex and shuffles picking at random. The two level fanfares
 * go through PlayOverDuckedMusic so that the music's volume is managed around them.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;

namespace Kestrelby.Game.Foundation.Audio;

// The sounds of a level.
public sealed partial class AudioHandler
{
    /// <summary>Semitones above the letter's own note: a pentatonic scale, whose top step serves longer words.</summary>
    private static readonly int[] LetterScale = [0, 2, 4, 7, 9, 12, 14, 16, 19, 21];

    /// <summary>
    /// The next hint clip to play; it is kept between levels for as long as this handler lives.
    /// </summary>
    private int hintIndex;

    [Authored] public required AudioSource hintSource { get; init; }
    [Authored] public required AudioSource shuffleSource { get; init; }

    [Authored] public required AudioClip[] hintClips { get; init; }
    [Authored] public required AudioClip[] shuffleClips { get; init; }
    [Authored] public required AudioClip letterPress { get; init; }
    [Authored] public required AudioClip wrongWord { get; init; }
    [Authored] public required AudioClip correctWord { get; init; }
    [Authored] public required AudioClip lettersInPlace { get; init; }
    [Authored] public required AudioClip extraWordFound { get; init; }
    [Authored] public required AudioClip extraWordClaim { get; init; }
    [Authored] public required AudioClip praise { get; init; }
    [Authored] public required AudioClip levelComplete { get; init; }
    [Authored] public required AudioClip eventLevelComplete { get; init; }

    /// <summary>Sounds a step higher for each letter of the word; the first has <paramref name="place"/> 0.</summary>
    public void PlayLetterSound(int place)
    {
        // Clamping keeps long words in range: place 3 gives 7 semitones, and place 12 gives the
        // last step, 21.
        var semitones = LetterScale[Math.Clamp(place, 0, LetterScale.Length - 1)];
        // Twelve semitones double the pitch, so 7 give about 1.5 and 12 give 2. The divisor must
        // be a float, since whole-number division would turn 7 / 12 into 0.
        PlayNewSound(letterPress, pitch: MathF.Pow(2, semitones / 12f));
    }

    public void PlayHintSound()
    {
        Run(playSound(hintSource, hintClips.ElementAtOrDefault(hintIndex), volume: 1, delay: 0));
        // Advances after the clip is chosen and wraps at the end: three clips play as 0, 1, 2, 0.
        // With no clips the index stays 0 and the lookup above gives null.
        hintIndex = hintIndex + 1 < hintClips.Length ? hintIndex + 1 : 0;
    }

    public void PlayShuffleSound() => Run(playSound(shuffleSource, GetRandomClip(shuffleClips), volume: 1, delay: 0));

    public void PlayWrongWordSound() => PlayNewSound(wrongWord);

    public void PlayCorrectWordSound() => PlayNewSound(correctWord);

    public void PlayLettersInPlace() => PlayNewSound(lettersInPlace);

    public void PlayExtraWordFound() => PlayNewSound(extraWordFound);

    public void PlayExtraWordClaim() => PlayNewSound(extraWordClaim);

    public void PlayPraiseSound() => PlayNewSound(praise);

    public void PlayLevelCompleteSound() => PlayOverDuckedMusic(levelComplete);

    public void PlayEventLevelCompleteSound() => PlayOverDuckedMusic(eventLevelComplete);

    /// <summary>A picture level begins in silence.</summary>
    public void PlayBeginLevelSound()
    {
    }
}
