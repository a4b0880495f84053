/*
 * Plays interface sounds through three sources: one for simple and button sounds, one for popups
 * and menus, and one for the photo album. The named methods choose a clip and a volume and pass
 * them to PlaySimpleSound or PlayPopupSound, which run the shared playSound routine. A button
 * press and its release are linked through buttonSoundRandom, so the press has to be played first.
 */
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.Foundation.Audio;

// The sounds of buttons and popups. Each kind has one source, so a new sound replaces the last.
public sealed partial class AudioHandler
{
    /// <summary>
    /// Draws use this number and not the arrays' lengths, so both button arrays should be filled to
    /// match it.
    /// </summary>
    private const int ButtonSounds = 6;
    private const float PopupVolume = 0.5f;

    /// <summary>
    /// Index drawn by the last press; it stays 0 until there has been one.
    /// </summary>
    private int buttonSoundRandom;

    [Authored] public required AudioSource simpleSource { get; init; }
    [Authored] public required AudioSource popupSource { get; init; }
    [Authored] public required AudioSource openPhotoAlbumSource { get; init; }

    [Authored] public required AudioClip[] buttonPresses { get; init; }
    [Authored] public required AudioClip[] buttonReleases { get; init; }
    [Authored] public required AudioClip clickStandard { get; init; }
    [Authored] public required AudioClip reward { get; init; }
    [Authored] public required AudioClip PopupDown { get; init; }
    [Authored] public required AudioClip PopupUp { get; init; }
    [Authored] public required AudioClip letterBoxOpen { get; init; }
    [Authored] public required AudioClip letterBoxClosed { get; init; }
    [Authored] public required AudioClip centeredMenuOpen { get; init; }
    [Authored] public required AudioClip centeredMenuClosed { get; init; }

    public void PlaySimpleSound(AudioClip? clip, float volume = 1, float delay = 0) =>
        Run(playSound(simpleSource, clip, volume, delay));

    /// <summary>
    /// Buttons, light clicks and rewards share this source, so whichever of them is playing when
    /// the delay ends is cut off.
    /// </summary>
    public void StopSimpleSound(float delay) => Run(StopAfter(simpleSource, delay));

    public void PlayButtonPressSound()
    {
        buttonSoundRandom = Chance.Range(0, ButtonSounds);
        // An index beyond the array gives a null clip instead of an exception.
        PlaySimpleSound(buttonPresses.ElementAtOrDefault(buttonSoundRandom));
    }

    /// <summary>
    /// Reuses the index of the press, so entry 3 of the releases must belong with entry 3 of the
    /// presses.
    /// </summary>
    public void PlayButtonReleaseSound() => PlaySimpleSound(buttonReleases.ElementAtOrDefault(buttonSoundRandom));

    public void PlayLightSound() => PlaySimpleSound(clickStandard);

    public void PlayRewardSound() => PlaySimpleSound(reward);

    public void PlayPopupSound(AudioClip? clip, float volume = 1, float delay = 0) =>
        Run(playSound(popupSource, clip, volume, delay));

    public void PlayPopupDownSound() => PlayPopupSound(PopupDown, PopupVolume);

    public void PlayPopupUpSound() => PlayPopupSound(PopupUp, PopupVolume);

    public void PlayLetterBoxOpen() => PlayPopupSound(letterBoxOpen, PopupVolume);

    public void PlayLetterBoxClosed() => PlayPopupSound(letterBoxClosed, PopupVolume);

    public void PlayCenterMenuOpenSound() => PlayPopupSound(centeredMenuOpen, PopupVolume);

    public void PlayCenterMenuCloseSound() => PlayPopupSound(centeredMenuClosed, PopupVolume);

    /// <summary>
    /// Uses the clip and volume set on the source itself, unlike the popup sounds.
    /// </summary>
    public void PlayOpenAlbumSound() => openPhotoAlbumSource.Play();
}
